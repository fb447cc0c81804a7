/*
 * Registers a scene builder that lays out a static contact sheet: a wooden floor, a grid of
 * character looks by pose, a row of monsters below, and the camera that views them. Register only
 * hands Build to the engine's scene list under SceneName. Build then creates everything from
 * constants in code, and the pose table sets both the number of columns and their order.
 */
using System.Numerics;
using Hushland.Game.Characters.Looks;
using Hushland.Game.Shared;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Desktop.Demo;

/// <summary>
/// Every pose of a few character looks side by side, at the game's zoom and scale, with a carried
/// item and a pointing arrow — to look at the art the way the round shows it.
/// </summary>
internal static class PoseGallery
{
    public const string SceneName = "PoseGallery";

    /// <summary>
    /// One entry per column. Disguise doubles as the name of the animator bool that Build switches
    /// on, so Hide can appear twice with different disguises.
    /// </summary>
    private static readonly (string State, string? Disguise)[] Poses =
    [
        (CharacterPoses.Idle, null), (CharacterPoses.Run, null), (CharacterPoses.Carry, null), (CharacterPoses.Hide, DisguiseKinds.Carton),
        (CharacterPoses.Hide, "tree"), (CharacterPoses.Die, null), (CharacterPoses.Win, null), (CharacterPoses.Fail, null),
    ];

    public static void Register(Engine engine) => engine.Scenes.Register(SceneName, Build);

    private static void Build(Scene scene)
    {
        var resources = scene.Engine.Resources;
        var floor = resources.LoadSprite("Tiles/floor_wood");
        for (var x = -14; x <= 14; x++)
        {
            for (var y = -8; y <= 8; y++)
            {
                var tile = scene.CreateObject("Tile");
                tile.Transform.Position = new Vector3(x, y, 0);
                var r = tile.AddComponent<SpriteRenderer>();
                r.Sprite = floor;
                // Slightly larger than the one-unit spacing, so neighbouring tiles overlap and no
                // seams show.
                r.Size = new Vector2(1.01f);
                r.SortingOrder = -100;
            }
        }
        string[] looks = ["skin1", "skin4", "skin7"];
        for (var row = 0; row < looks.Length; row++)
        {
            for (var col = 0; col < Poses.Length; col++)
            {
                var (state, disguise) = Poses[col];
                // Columns run right and rows run down: column 7 of row 2 lands at x = -11.5 + 22.4
                // = 10.9, y = 4.5 - 7.2 = -2.7.
                var look = resources.Instantiate("Friends/" + looks[row], new Vector3(-11.5f + col * 3.2f, 4.5f - row * 3.6f, 0));
                look.Transform.LocalScale = new Vector3(0.7f);
                var animator = look.GetComponent<Animator>()!;
                animator.Controller = null;
                animator.Play(state);
                if (disguise is not null)
                {
                    animator.SetBool(disguise, true);
                }
                // Child 0 must exist on every look. It stays active only for Carry, and only if it
                // has a SpriteRenderer to show the item.
                if (state == CharacterPoses.Carry && look.Transform.GetChild(0).GetComponent<SpriteRenderer>() is { } carried)
                {
                    carried.Sprite = resources.LoadSprite("Avatar/nangluong_blue");
                }
                else
                {
                    look.Transform.GetChild(0).GameObject.SetActive(false);
                }
            }
        }
        string[] monsters = ["Blue", "Green", "Obuga", "Dreamface", "Orange"];
        for (var i = 0; i < monsters.Length; i++)
        {
            var m = scene.CreateObject("Monster " + monsters[i]);
            m.Transform.Position = new Vector3(-11f + i * 5.5f, -6.6f, 0);
            var r = m.AddComponent<SpriteRenderer>();
            // Even indexes show idle and odd ones attack, so Green and Dreamface attack.
            r.Sprite = resources.LoadSprite($"Monsters/{monsters[i]}/{(i % 2 == 0 ? "idle" : "attack")}");
            r.Size = new Vector2(3.4f);
            r.SortingOrder = 10;
        }
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        // Half the view height: y from -8.5 to 8.5, which the 17 tile rows just cover.
        cameraObject.AddComponent<Camera>().OrthographicSize = 8.5f;
    }
}
