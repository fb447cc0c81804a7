using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>A stretch of text in one style. A null colour means the label's own colour.</summary>
public readonly record struct RichTextRun(string Text, Color? Color, float FontSize, bool Bold, bool Italic);
