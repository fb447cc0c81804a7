namespace Hushland.Platform.UI;

public enum HorizontalWrapMode
{
    /// <summary>Lines break at the rectangle's width (between words, or between any two CJK characters).</summary>
    Wrap,

    /// <summary>Lines only break at line breaks and may run past the rectangle.</summary>
    Overflow,
}
