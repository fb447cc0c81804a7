using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Characters.Friends;
using Hushland.Game.Characters.Player;
using Hushland.Game.Content.Templates;
using Hushland.Game.Round;
using Hushland.Game.Screens.Round;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;
using Hushland.Platform.Rendering;
using LumSdk.UI;

namespace Hushland.Game.Content.Levels;

/// <summary>
/// What a level scene gets on top of its map: door and win-area behaviours, and the round's own
/// objects — the controller wired to the scene's markers, the effect spawner, the sound manager.
/// </summary>
public static class RoundLevelSetup
{
    public const float DoorOpenSeconds = 0.6f;

    /// <summary>Extra wiring a caller adds to the controller before it wakes (the friend squad, tests' stand-ins).</summary>
    public static LevelBuildHooks Hooks(Engine engine, Action<GameManager, BuiltLevel>? configure = null, bool autoplay = false) => new()
    {
        DecorateDoor = DecorateDoor,
        CreateBoss = (boss, parent) => engine.Resources.HasTemplate("Monsters/" + boss.Kind) ? BossTemplates.Place(boss, parent) : null,
        DecorateWinArea = (win, _) => DecorateWinArea(win),
        Finish = built => Finish(engine, built, autoplay ? (gm, b) =>
        {
            gm.PlayerSpawned = player => player.AddComponent<AutoplayBot>();
            configure?.Invoke(gm, b);
        }
        : configure),
    };

    internal static void DecorateDoor(GameObject door, LevelShape shape)
    {
        door.AddComponent<DoorScript>().OpensAfter = shape.OpensAfter;
        var anim = door.AddComponent<LegacyAnimation>();
        var collider = door.GetComponent<Collider2D>();
        var visual = door.Transform.ChildCount > 0 ? door.Transform.GetChild(0).GetComponent<SpriteRenderer>() : null;
        var open = door.Engine.Resources.LoadSprite("Props/door_open");
        anim.AddClip(DoorScript.OpenClip, DoorOpenSeconds, t =>
        {
            // The way is clear as soon as the door starts to move; the picture slides over.
            if (collider is not null)
            {
                collider.Enabled = false;
            }
            if (visual is not null && t >= 0.5f && open is not null)
            {
                visual.Sprite = open;
            }
        });
    }

    internal static void DecorateWinArea(GameObject win)
    {
        var script = win.AddComponent<WinAreaScript>();
        var resources = win.Engine.Resources;
        // Over the empty pad: a ring more for each of the first three deliveries, then the glowing heart
        // from the fourth on, so every delivery up to four changes what the pad shows.
        script.sprites = new[] { 1, 2, 3, 4 }.Select(i => resources.LoadSprite($"WinArea/fill{i}")).ToArray();
    }

    private static void Finish(Engine engine, BuiltLevel built, Action<GameManager, BuiltLevel>? configure)
    {
        var scene = built.Root.Scene;
        AddServices(engine, scene).InRound = true;

        var controllerObject = new GameObject(scene, "GameManager");
        // Wired before it wakes: the controller reads the markers in its Awake.
        controllerObject.SetActive(false);
        var gm = controllerObject.AddComponent<GameManager>();
        gm.BoxPointGroup = built.BoxPointGroup;
        gm.AllyPointGroup = built.AllyPointGroup;
        gm.BossPointGroup = built.BossPointGroup;
        gm.StartupTransform = built.StartupTransform;
        gm.friendManager = new GameObject(scene, "FriendManager").AddComponent<FriendManager>();
        configure?.Invoke(gm, built);
        controllerObject.SetActive(true);
        built.Camera.Transform.Position = new Vector3(built.StartupTransform.Position.X, built.StartupTransform.Position.Y, 0);
    }

    /// <summary>
    /// The objects every level scene's round has, whatever its mode: the screen stack, the level's
    /// marker, the effect spawner, the pause, and the sound manager (returned, for its music).
    /// </summary>
    internal static AudioManager AddServices(Engine engine, Scene scene)
    {
        LumLayerController.Create(engine);
        var services = new GameObject(scene, "RoundServices");
        services.AddComponent<LevelLocalData>();
        var spawner = services.AddComponent<ContainAssistant>();
        spawner.effects = EffectTemplates.Keys.Select(k => engine.Resources.GetTemplate(EffectTemplates.Folder + k)).OfType<Template>().ToArray();
        var audio = services.AddComponent<AudioManager>();
        new GameObject(scene, "Pause").AddComponent<RoundPauseControl>();
        return audio;
    }
}
