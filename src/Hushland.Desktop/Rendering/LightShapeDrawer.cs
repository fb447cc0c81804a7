using Hushland.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hushland.Desktop.Rendering;

/// <summary>
/// Draws a light whose walls cut its circle: the light's soft disc, but only inside the outline the
/// game worked out (a fan of triangles from the light, the disc mapped onto it in world space). The
/// outline is drawn a few times, shifted a little each way, so the walls' shadows get a soft edge.
/// </summary>
internal sealed class LightShapeDrawer : IDisposable
{
    /// <summary>World units the shadow edge is blurred over (each way).</summary>
    public const float SoftEdge = 0.12f;

    /// <summary>The shifts of the soft edge: the middle and the four diagonals, each a fifth of the light.</summary>
    private static readonly Vector2[] s_shifts = [Vector2.Zero, new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    private static readonly RasterizerState s_bothSides = new() { CullMode = CullMode.None };

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[384];

    public LightShapeDrawer(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    /// <summary>Triangles drawn last frame (for the frame benchmark).</summary>
    public int LastTriangles { get; private set; }

    public void BeginFrame() => LastTriangles = 0;

    /// <summary>
    /// Adds the light's shape to the render target in use: <paramref name="toTarget"/> maps screen pixels
    /// to the target's (the light map may be smaller than the screen, or cover only part of it).
    /// </summary>
    public void Draw(Light2D light, IReadOnlyList<System.Numerics.Vector2> outline, WorldView view, Texture2D disc, Color tint, float scale, Vector2 offset)
    {
        var count = outline.Count;
        var radius = light.PointLightOuterRadius;
        if (count < 3 || radius <= 0f)
        {
            return;
        }
        var centre = light.ShapeCentre;
        if (_vertices.Length < count * 3)
        {
            _vertices = new VertexPositionColorTexture[count * 3 * 2];
        }
        var target = _device.Viewport;
        _effect.Texture = disc;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, target.Width, target.Height, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        // Each pass adds a fifth of the light: the colour is split, the alpha (which the additive blend
        // multiplies by, as it does for the disc sprite) is not.
        var t = tint.ToVector4();
        var part = new Color(new Vector4(t.X / s_shifts.Length, t.Y / s_shifts.Length, t.Z / s_shifts.Length, t.W));
        var blur = SoftEdge * view.PixelsPerUnit * scale;

        _device.BlendState = BlendState.Additive;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.RasterizerState = s_bothSides;
        _device.DepthStencilState = DepthStencilState.None;
        foreach (var shift in s_shifts)
        {
            var nudge = shift * blur;
            var c = Vertex(centre, centre, radius, view, scale, offset, nudge, part);
            for (var i = 0; i < count; i++)
            {
                _vertices[i * 3] = c;
                _vertices[i * 3 + 1] = Vertex(outline[i], centre, radius, view, scale, offset, nudge, part);
                _vertices[i * 3 + 2] = Vertex(outline[(i + 1) % count], centre, radius, view, scale, offset, nudge, part);
            }
            foreach (var pass in _effect.CurrentTechnique.Passes)
            {
                pass.Apply();
                _device.DrawUserPrimitives(PrimitiveType.TriangleList, _vertices, 0, count);
            }
            LastTriangles += count;
        }
    }

    /// <summary>A corner of the fan: where it is on the target, and where on the disc (the disc spans the light's circle).</summary>
    private static VertexPositionColorTexture Vertex(System.Numerics.Vector2 p, System.Numerics.Vector2 centre, float radius, WorldView view, float scale, Vector2 offset, Vector2 nudge, Color colour)
    {
        var screen = view.ToScreen(p.X, p.Y) * scale - offset + nudge;
        var uv = new Vector2((p.X - centre.X) / (2f * radius) + 0.5f, 0.5f - (p.Y - centre.Y) / (2f * radius));
        return new VertexPositionColorTexture(new Vector3(screen, 0f), colour, uv);
    }

    public void Dispose() => _effect.Dispose();
}
