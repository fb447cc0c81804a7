using Hushland.Platform.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hushland.Desktop.Rendering;

// Clipping to the rectangle masks (a scroll view's viewport): the scissor rectangle, changed only
// where the clip changes, so a list's items still go in one batch.
internal sealed partial class CanvasRenderer
{
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private Rectangle? _scissor;

    private RasterizerState Rasterizer => _scissor is null ? RasterizerState.CullNone : Scissored;

    /// <summary>
    /// Makes the scissor rectangle the graphic's clip (in pixels); false when the graphic lies wholly
    /// outside it and need not be drawn.
    /// </summary>
    private bool ClipTo(SpriteBatch batch, Canvas root, Graphic graphic, UIRect? clip)
    {
        Rectangle? wanted = null;
        if (clip is { } c)
        {
            var pixels = root.ToScreenRect(c);
            var left = (int)MathF.Round(pixels.X);
            var top = (int)MathF.Round(pixels.Y);
            var right = (int)MathF.Round(pixels.X + pixels.Width);
            var bottom = (int)MathF.Round(pixels.Y + pixels.Height);
            var screen = _device.Viewport.Bounds;
            var r = Rectangle.Intersect(new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top)), screen);
            // A turned graphic reaches past its unturned rectangle: only the plain ones are culled.
            if (r.Width <= 0 || r.Height <= 0 || (graphic.GetDrawRotation() == 0f && !Overlaps(root.ToScreenRect(graphic.GetDrawRect()), r)))
            {
                return false;
            }
            wanted = r;
        }
        if (wanted != _scissor)
        {
            End(batch);
            _scissor = wanted;
            if (wanted is { } w)
            {
                _device.ScissorRectangle = w;
            }
            Begin(batch);
        }
        return true;
    }

    /// <summary>Back to drawing everywhere, for the next canvas and for whatever draws after the canvases.</summary>
    private void Unclip() => _scissor = null;

    private static bool Overlaps(UIRect pixels, Rectangle r) =>
        pixels.X < r.Right && pixels.X + pixels.Width > r.Left && pixels.Y < r.Bottom && pixels.Y + pixels.Height > r.Top;
}
