using Hushland.Platform.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace Hushland.Desktop.Rendering;

// Labels: each laid-out segment, with what its material and outline draw beneath it.
internal sealed partial class CanvasRenderer
{
    /// <summary>Draws a label's laid-out text, at <paramref name="at"/> instead of its place when given.</summary>
    private void DrawLabel(SpriteBatch batch, Canvas root, Label label, Vector2? at)
    {
        var layout = label.GetLayout();
        if (layout.Lines.Count == 0)
        {
            return;
        }
        // Layout is in the label's own units; a parent's scale (a popup opening) shrinks the text too.
        var drawScale = label.GetDrawScale();
        var scale = root.ScaleFactor * MathF.Abs(drawScale.Y);
        var scaleX = root.ScaleFactor * MathF.Abs(drawScale.X);
        var rect = label.GetDrawRect();
        var topLeft = at ?? ToXna(root.CanvasToScreen(new System.Numerics.Vector2(rect.XMin, rect.YMax)));
        var outline = label.GetComponent<Outline>() is { Enabled: true } o ? o : null;
        // Index loops: a foreach over the read-only list of lines would box an enumerator per label a frame.
        var lines = layout.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            foreach (var seg in line.Segments)
            {
                if (string.IsNullOrEmpty(seg.Text))
                {
                    continue;
                }
                var position = new Vector2(topLeft.X + (line.X + seg.X) * scaleX, topLeft.Y + (line.Y + seg.Y) * scale);
                DrawEffects(batch, label, outline, seg, position, seg.FontSize * scale, root.ScaleFactor);
                var face = label.GetDrawColor(seg);
                if (label.Material is { } m)
                {
                    face *= m.FaceColor;
                }
                _text.Draw(batch, seg.Text, position, seg.FontSize * scale, XnaColor.Premultiplied(face), seg.Bold);
            }
        }
    }

    private static Vector2 ToXna(System.Numerics.Vector2 v) => new(v.X, v.Y);

    /// <summary>What a label draws under its text: the material's underlay, outline and weight, and an outline component's copies.</summary>
    private void DrawEffects(SpriteBatch batch, Label label, Outline? outline, TextSegment seg, Vector2 position, float pixelSize, float canvasScale)
    {
        if (label.Material is null && outline is null)
        {
            return; // most labels: nothing beneath the text
        }
        var groupAlpha = label.GetDrawColor(seg).A;
        Color Faded(Platform.Core.Color c) => XnaColor.Premultiplied(c.WithAlpha(c.A * groupAlpha));
        void Around(float d, Color c, Vector2 at)
        {
            if (d <= 0f)
            {
                return;
            }
            for (var k = 0; k < 8; k++)
            {
                var a = k * MathF.PI / 4f;
                _text.Draw(batch, seg.Text, at + new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d), pixelSize, c, seg.Bold);
            }
        }
        var tenth = pixelSize / 10f;
        if (label.Material is { } m)
        {
            if (m.UnderlayEnabled)
            {
                var at = position + new Vector2(m.UnderlayOffsetX * tenth, -m.UnderlayOffsetY * tenth);
                var c = Faded(m.UnderlayColor);
                _text.Draw(batch, seg.Text, at, pixelSize, c, seg.Bold);
                Around(m.UnderlayDilate * tenth, c, at);
            }
            if (m.OutlineEnabled)
            {
                Around(MathF.Max(1f, m.OutlineWidth * tenth), Faded(m.OutlineColor), position);
            }
            Around(m.FaceDilate * tenth * 0.5f, Faded(label.Color * m.FaceColor), position);
        }
        if (outline is not null)
        {
            var d = outline.EffectDistance * canvasScale;
            var c = Faded(outline.EffectColor);
            for (var k = 0; k < 4; k++)
            {
                var offset = new Vector2((k & 1) == 0 ? d.X : -d.X, k < 2 ? -d.Y : d.Y);
                _text.Draw(batch, seg.Text, position + offset, pixelSize, c, seg.Bold);
            }
        }
    }
}
