using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>
/// One stretch of a laid-out line in one style. <see cref="X"/> is from the line's left edge and
/// <see cref="Y"/> from the line's top, downward (smaller text sits on the line's bottom), in canvas units.
/// A null colour means the label's colour.
/// </summary>
public readonly record struct TextSegment(string Text, float X, float Y, float Width, Color? Color, float FontSize, bool Bold, bool Italic);
