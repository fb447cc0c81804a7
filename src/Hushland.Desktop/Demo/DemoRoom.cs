/*
 * Registers a scene builder with the engine and, when it runs, assembles a room in code. Build
 * lays the tiles, then makes the hero, a sign, a confetti emitter and the camera, and finally
 * calls DemoHud for the interface. The hero has to exist before the camera, whose DemoFollow takes
 * his transform as its target. Drawing order is set by number: floor 0, walls 1, hero 10, texts
 * 20, confetti 30.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Desktop.Demo;

/// <summary>
/// A small room to see the host's pieces at work before the game's own scenes are plugged in: floor
/// and walls, a character steered by keys or stick, its light, a name over its head and a confetti
/// burst now and then.
/// </summary>
internal static class DemoRoom
{
    public const string SceneName = "DemoRoom";
    /// <summary>
    /// Half sizes count from the centre tile, so the room spans -9 to 9 by -6 to 6, which is 19 by
    /// 13 tiles.
    /// </summary>
    private const int HalfWidth = 9;
    private const int HalfHeight = 6;

    public static void Register(Engine engine) => engine.Scenes.Register(SceneName, Build);

    internal static void Build(Scene scene)
    {
        var resources = scene.Engine.Resources;
        var floor = resources.LoadSprite("Demo/floor");
        var wall = resources.LoadSprite("Demo/wall");

        var room = scene.CreateObject("Room");
        for (var x = -HalfWidth; x <= HalfWidth; x++)
        {
            for (var y = -HalfHeight; y <= HalfHeight; y++)
            {
                var edge = Math.Abs(x) == HalfWidth || Math.Abs(y) == HalfHeight;
                // A block of wall inside the room, two tiles wide and five high (y from -2 to 2).
                var inner = x is 3 or 4 && y is > -3 and < 3;
                Tile(room.Transform, edge || inner ? wall : floor, x, y, edge || inner ? 1 : 0);
            }
        }

        var hero = scene.CreateObject("Hero");
        hero.Tag = "Player";
        // DemoWalker looks this child up by the name "Visual" and sets its scale to 0.7 or -0.7 to
        // turn it, so the name and the scale must match there. The name text and the light hang
        // from the hero himself, so turning does not mirror them.
        var body = new GameObject("Visual", hero.Transform);
        body.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0.7f);
        var sprite = body.AddComponent<SpriteRenderer>();
        sprite.Sprite = resources.LoadSprite("Demo/hero");
        sprite.Size = new Vector2(1.4f, 1.7f);
        sprite.SortingOrder = 10;
        var label = new GameObject("Name", hero.Transform);
        label.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
        var text = label.AddComponent<TextMesh>();
        text.Text = "小明";
        text.CharacterSize = 0.45f;
        text.SortingOrder = 20;
        var light = new GameObject("Light", hero.Transform).AddComponent<Light2D>();
        light.PointLightOuterRadius = 4.5f;
        // Gives 8 by 5, which keeps the hero's centre one tile inside the outer wall. The tiles
        // only draw; this box is what limits his walk.
        hero.AddComponent<DemoWalker>().Bounds = new Vector2(HalfWidth - 1, HalfHeight - 1);

        var sign = scene.CreateObject("Sign");
        sign.Transform.Position = new Vector3(-5, 3, 0);
        var signText = sign.AddComponent<TextMesh>();
        signText.Text = "欢迎来到躲猫猫！";
        signText.CharacterSize = 0.6f;
        signText.Color = new Color(1f, 0.85f, 0.3f);
        signText.Bold = true;
        signText.SortingOrder = 20;

        var confetti = scene.CreateObject("Confetti");
        confetti.Transform.Position = new Vector3(-5, -2, 0);
        var emitter = confetti.AddComponent<ParticleEmitter>();
        emitter.Colors = [new Color(1f, 0.3f, 0.3f), new Color(1f, 0.85f, 0.2f), new Color(0.3f, 0.8f, 1f), new Color(0.5f, 1f, 0.4f)];
        emitter.SortingOrder = 30;
        emitter.Burst = 40;
        emitter.Loop = true;
        emitter.Duration = 1.5f;
        emitter.PlayOnEnable = true;

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 8f;
        cameraObject.AddComponent<DemoFollow>().Target = hero.Transform;

        DemoHud.Build(scene);
    }

    /// <summary>
    /// One tile is one world unit, so grid coordinates serve directly as the local position.
    /// </summary>
    private static void Tile(Transform parent, Sprite? sprite, int x, int y, int order)
    {
        var tile = new GameObject($"Tile {x},{y}", parent);
        tile.Transform.LocalPosition = new Vector3(x, y, 0);
        var r = tile.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Size = Vector2.One;
        r.SortingOrder = order;
    }
}
