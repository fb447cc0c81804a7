/*
 * Covers the LumCommon helpers that work on scene objects, label materials and plain strings. The
 * object tests build small trees in a KitWorld and read back transforms, layers or measured sizes.
 * The text-effect test applies settings through two labels that hold one material, then reads the
 * results from that material. The string tests need no engine.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;
using LumSdk;

namespace Hushland.Game.Tests.LumSdk.Kit;

public class ObjectHelperTests
{
    [Fact]
    public void The_drawn_size_of_a_tree_counts_its_origin_padding_and_floor_and_skips_what_is_switched_off()
    {
        using var w = new KitWorld();
        var sprite = new Sprite("Box", null, 100f, 100f); // one unit square, centred pivot
        var content = w.Engine.CreateObject("Content");
        // The square reaches 3.5 across and 1.5 up. With padding the width is 3.5 + 1 = 4.5, above
        // its floor of 0, while the height of 1.5 + 0.5 = 2 is raised to its floor of 5.
        var right = new GameObject("Right", content.Transform);
        right.Transform.LocalPosition = new Vector3(3f, 1f, 0f);
        right.AddComponent<SpriteRenderer>().Sprite = sprite;
        // Under is switched on itself and only its parent is off. Were it counted, its place at
        // -20 would make the measured size far larger.
        var hidden = new GameObject("Hidden", content.Transform);
        hidden.SetActive(false);
        var under = new GameObject("Under", hidden.Transform);
        under.Transform.LocalPosition = new Vector3(-20f, 0f, 0f);
        under.AddComponent<SpriteRenderer>().Sprite = sprite;

        // From the origin to the square's far corner (3.5, 1.5), plus the padding; at least the floor.
        Assert.Equal(new Vector2(4.5f, 5f), LumCommon.GetSize(content, 0f, 5f, new Vector2(1f, 0.5f)));
        // With nothing drawn, the padding of 1 stays below both floors, so the floors come back.
        Assert.Equal(new Vector2(7f, 8f), LumCommon.GetSize(w.Engine.CreateObject("Empty"), 7f, 8f, Vector2.One));
        Assert.True(w.Engine.Log.Contains("GetSize Content"));
    }

    [Fact]
    public void Copies_go_under_their_parent_at_its_origin_and_layers_reach_every_descendant()
    {
        using var w = new KitWorld();
        var template = w.Engine.Resources.RegisterTemplate("Item/Card", r =>
        {
            // A scale other than one, so that the assertion on the copy shows InstantiateObject
            // overwriting the template's own scale.
            r.Transform.LocalScale = new Vector3(3f);
            new GameObject("Child", r.Transform);
        });
        var parent = w.Engine.CreateObject("Parent").Transform;
        parent.Position = new Vector3(5f, 5f, 0f);
        var copy = LumCommon.InstantiateObject(template, parent);
        Assert.Equal((parent, Vector3.Zero, Vector3.One), (copy.Transform.Parent, copy.Transform.LocalPosition, copy.Transform.LocalScale));
        LumCommon.ChangeLayers(copy, 11);
        Assert.Equal((11, 11), (copy.Layer, copy.Transform.GetChild(0).GameObject.Layer));

        // Switched off and away from the origin on purpose: SetParent is expected to turn the
        // object on and to clear its local position, which puts it at the parent's (5, 5).
        var loose = w.Engine.CreateObject("Loose");
        loose.SetActive(false);
        loose.Transform.LocalPosition = new Vector3(9f, 9f, 0f);
        LumCommon.SetParent(loose.Transform, parent);
        Assert.Equal((true, new Vector3(5f, 5f, 0f)), (loose.ActiveSelf, loose.Transform.Position));
    }

    [Fact]
    public void Text_effects_change_the_material_every_label_holding_it_shares()
    {
        using var w = new KitWorld();
        var a = UIBuilder.Label(w.Canvas, "A", "a", 20f, Color.White);
        var b = UIBuilder.Label(w.Canvas, "B", "b", 20f, Color.White);
        LumCommon.TextSetOutline(a, new LumTextOutlineSetting { outlineActive = true, color = Color.Red, thickness = 0.4f });
        // From here both labels hold one material, so the face set through b and the underlay set
        // through a must both show up in m.
        b.Material = a.Material;
        LumCommon.TextSetFace(b, new LumTextFaceSetting { color = Color.Yellow, softness = 0.9f, dilate = 0.3f });
        LumCommon.TextSetUnderlay(a, new LumTextUnderlaySetting { underlayActive = false, offsetX = 1f });
        var m = a.Material!;
        Assert.Equal((true, Color.Red, 0.4f), (m.OutlineEnabled, m.OutlineColor, m.OutlineWidth));
        Assert.Equal((Color.Yellow, 0.3f), (m.FaceColor, m.FaceDilate));
        Assert.Equal((false, 0f), (m.UnderlayEnabled, m.UnderlayOffsetX)); // off: the offsets are not taken
        // Switching the outline off leaves the stored width at 0.4; the thickness of 1 passed
        // along with it is not taken.
        LumCommon.TextSetOutline(b, new LumTextOutlineSetting { outlineActive = false, thickness = 1f });
        Assert.Equal((false, 0.4f), (m.OutlineEnabled, m.OutlineWidth));
    }

    /// <summary>
    /// The number may be followed by a space or end the text. Without the marker, or with something
    /// after it that is not a number, the result is 0.
    /// </summary>
    [Theory]
    [InlineData("Android 14 API-34 (build)", 34)]
    [InlineData("Android API-33", 33)]
    [InlineData("Linux 6.1.0 #1 SMP", 0)]
    [InlineData("API-x1 ", 0)]
    public void The_system_version_is_the_number_after_api(string description, int expected) =>
        Assert.Equal(expected, LumCommon.SystemVersionOf(description));

    [Fact]
    public void The_argument_after_a_name_and_dictionaries_for_the_log()
    {
        Assert.Equal("7", LumCommon.ArgumentAfter(["game", "--seed", "7"], "--seed"));
        // A name that comes last has no value after it, which gives null, not an index error.
        Assert.Null(LumCommon.ArgumentAfter(["game", "--seed"], "--seed"));
        Assert.Equal("KEY: coins - Type: System.Int32 - value: 5\n",
            LumCommon.ConvertDictionaryToString(new Dictionary<string, int> { ["coins"] = 5 }));
        Assert.Contains(LumCommon.CurrentPlatform(), new[] { "LINUX", "WINDOWS", "MACOS" });
    }
}
