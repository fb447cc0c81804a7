/*
 * Checks the vertex list an Image builds for its mesh modifiers and the rectangle a SafeArea
 * takes. Each test sets the screen size before it adds a canvas, then reads results in canvas
 * units from the centre. Tint colours vertices by index, which makes their order visible, and
 * Vec2Close absorbs the rounding of a rotation.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Platform.Tests.UI;

public class MeshAndSafeAreaTests
{
    private sealed class Tint : Behaviour, IMeshModifier
    {
        public bool IsActiveModifier => IsActiveAndEnabled;

        public void ModifyMesh(List<UIVertex> vertices)
        {
            for (var i = 0; i < vertices.Count; i++)
            {
                var v = vertices[i];
                v.Color = new Color(i / 3f, 0f, 0f);
                vertices[i] = v;
            }
        }
    }

    [Fact]
    public void An_image_builds_a_mesh_only_for_an_active_modifier_and_only_over_its_filled_part()
    {
        var (engine, runner) = TestEngine.Create();
        engine.UI.SetScreenSize(1000, 1000);
        var canvas = UIBuilder.AddCanvas(engine.CreateObject("Canvas"));
        var image = UIBuilder.Image(canvas, "Bar", Color.White).Place(0f, 0f, 200f, 100f);
        var mesh = new List<UIVertex>();
        Assert.False(image.BuildMesh(mesh));

        var tint = image.GameObject.AddComponent<Tint>();
        image.Type = ImageType.Filled;
        image.FillAmount = 0.5f;
        Assert.True(image.BuildMesh(mesh));
        // Half of a 200-wide bar runs from x −100 to 0. Corners go bottom left, top left, top
        // right, bottom right, and u is cut with the fill.
        Assert.Equal([new(-100f, -50f), new(-100f, 50f), new(0f, 50f), new(0f, -50f)], mesh.Select(v => v.Position));
        Assert.Equal([0f, 1f / 3f, 2f / 3f, 1f], mesh.Select(v => v.Color.R));
        Assert.Equal(new Vector2(0.5f, 1f), mesh[2].Uv);

        image.Transform.LocalRotation = 90f;
        image.FillAmount = 1f;
        // The list is reused and index 0 holds the new corner, so a build replaces the old
        // vertices. A quarter turn takes (−100, −50) to (50, −100).
        Assert.True(image.BuildMesh(mesh));
        Assert.Equal(new Vector2(50f, -100f), mesh[0].Position, new Vec2Close());

        tint.Enabled = false;
        Assert.False(image.BuildMesh(mesh));
        image.FillMethod = FillMethod.Radial360;
        tint.Enabled = true;
        Assert.False(image.BuildMesh(mesh)); // a pie is drawn as a pie
        runner.StepFrame();
    }

    [Fact]
    public void A_safe_area_fills_its_parent_less_the_extra_offset()
    {
        var (engine, _) = TestEngine.Create();
        engine.UI.SetScreenSize(1000, 600);
        var canvas = UIBuilder.AddCanvas(engine.CreateObject("Canvas"));
        var area = UIBuilder.Node(canvas, "Safe").GameObject.AddComponent<SafeArea>();
        var rect = area.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(1000f, 600f), rect.Size);
        area.ExtraOffset = new Vector2(30f, 80f);
        area.Refresh();
        // The x offset comes off both sides (1000 − 2·30), the y offset only off the top (600 −
        // 80), so the bottom stays at −300.
        Assert.Equal(new Vector2(940f, 520f), rect.Size);
        Assert.Equal(new UIRect(-470f, -300f, 940f, 520f), rect.GetCanvasBounds());
    }

    private sealed class Vec2Close : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors that compare equal must share a hash; a constant keeps that true for a
        /// tolerance.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
