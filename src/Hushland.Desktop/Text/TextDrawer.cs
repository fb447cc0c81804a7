using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hushland.Desktop.Text;

/// <summary>Draws and measures text with the game's fonts. Glyphs are cached in atlases by the font system.</summary>
internal sealed class TextDrawer(FontLibrary fonts)
{
    public FontLibrary Fonts { get; } = fonts;

    public SpriteFontBase Font(float pixelSize, bool bold) =>
        (bold ? Fonts.Bold : Fonts.Regular).GetFont(Math.Clamp(MathF.Round(pixelSize), 6f, 400f));

    public Vector2 Measure(string text, float pixelSize, bool bold) => Font(pixelSize, bold).MeasureString(text);

    public Vector2 Measure(StringBuilder text, float pixelSize, bool bold) => Font(pixelSize, bold).MeasureString(text);

    /// <summary>
    /// Draws <paramref name="text"/> with its top-left at <paramref name="position"/>. With an outline
    /// colour, the text is first drawn offset around itself in that colour.
    /// </summary>
    public void Draw(SpriteBatch batch, string text, Vector2 position, float pixelSize, Color color, bool bold = false, Color? outline = null)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        var font = Font(pixelSize, bold);
        if (outline is { } o)
        {
            var d = MathF.Max(1f, pixelSize / 16f);
            font.DrawText(batch, text, position + new Vector2(-d, 0), o);
            font.DrawText(batch, text, position + new Vector2(d, 0), o);
            font.DrawText(batch, text, position + new Vector2(0, -d), o);
            font.DrawText(batch, text, position + new Vector2(0, d), o);
        }
        font.DrawText(batch, text, position, color);
    }
}
