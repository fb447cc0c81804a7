using System.Reflection;
using Hushland.Game.Content;
using Hushland.Game.Demo;
using Hushland.Platform.Core;
using Hushland.Testing;
using LumSdk.UI;

namespace Hushland.Game.Tests.Content;

[Collection("GameSingletons")]
public class TemplateWiringTests
{
    /// <summary>
    /// References a template may leave empty on purpose, as "Type.member" (declaring type) or, for one
    /// template only, "path: Type.member". Every other empty reference is a wiring fault that the
    /// behaviour would pass over silently.
    /// </summary>
    private static readonly HashSet<string> AllowedEmpty = new(StringComparer.Ordinal)
    {
        // Filled as the round plays: what a character chases, fled from, carries or swallowed.
        "BossBase.Target", "Friend.Target", "Friend.enemyTransform", "GreenBoss.desTransform", "BluePlayer.Target",
        // Made when an offer is shown: the offered skin's figure.
        "UINewSkin.Figure",
        // Filled at spawn: the round dresses the player and the squad each friend (the look's animator
        // and carried-item picture, the HUD's stick); a level places the orange monster's beat.
        "Player.animator", "Player.boxSpriteRenderer", "Player.joystick", "BluePlayer.joystick",
        "Friend.animator", "Friend.spriteRendererBox",
        "OrangeBoss.pivot1", "OrangeBoss.pivot2",
        // Kept for the content's field names; no behaviour reads them (the blood is the effect spawner's).
        "BossBase.BloodParticle", "GreenBoss.skeletonMecanim", "UIGame.skinStartupObj", "BluePlayer.Move_Arrow",
        // Only the shadow monster's look sinks and rises; only some layers are dragged as mini windows
        // or animate.
        "BossPoseView.Shadow", "LumLayer.dragMini", "LumLayer.anim",
        // A recycling list makes the pull labels of its own axis only.
        "LumInfiniteScroll.TopLabel", "LumInfiniteScroll.BottomLabel", "LumInfiniteScroll.LeftLabel", "LumInfiniteScroll.RightLabel",
        // Panels that pop their items in and out but pay nothing, so nothing flies from them.
        "UI/Layers/UIPopupMoreBoosterItem: TweenGetMore.objCurrent",
        "UI/Layers/UIPopupMoreBoosterItem: TweenGetMore.coinTransform",
        "UI/Layers/UIPopupMoreBoosterItem: TweenGetMore.rubyTransform",
        "UI/Layers/UIBooster: TweenSpinManager.objCurrent",
        "UI/Layers/UIBooster: TweenSpinManager.coinTransform",
        "UI/Layers/UIBooster: TweenSpinManager.rubyTransform",
        // A native ad drawn without a button (the death screen's card of tips).
        "NativeAdCtl.m_AdButton",
        // Taken from the scene the screen opens in: its sound player and the home scene's panel manager.
        "UISetting.audioManager", "SettingUI.audioManager", "SettingUI.uiManager",
        // Filled only while a cell of the key table waits for its new key.
        "UISetting.Rebinding",
    };

    [Fact]
    public void Every_registered_template_builds_and_wires_every_reference_its_behaviours_hold()
    {
        using var engine = TestEngines.Create(new EngineOptions { ContentRoot = ResourceRegistry.FindContentRoot(), InMemoryStorage = true });
        GameContent.Register(engine);
        DemoScenes.Register(engine);
        var root = engine.CreateObject("Templates");
        var empty = new SortedSet<string>();
        var built = 0;
        foreach (var path in engine.Resources.TemplatePaths.ToList())
        {
            var obj = engine.Resources.Instantiate(path, root.Transform);
            built++;
            foreach (var behaviour in obj.GetComponentsInChildren<Behaviour>(includeInactive: true))
            {
                // A layer takes its canvas, animator and input from its object when the stack shows it.
                (behaviour as LumLayer)?.InitLayer(path, 16f / 9f, 1f);
                foreach (var member in EmptyReferences(behaviour))
                {
                    if (!AllowedEmpty.Contains(member) && !AllowedEmpty.Contains($"{path}: {member}"))
                    {
                        empty.Add($"{member} (in {path})");
                    }
                }
            }
        }
        Assert.True(built > 50, $"only {built} templates");
        Assert.True(empty.Count == 0, "empty references:\n" + string.Join("\n", empty));
    }

    /// <summary>Public fields and properties of the game's own behaviours that hold an engine object or component and are empty.</summary>
    private static IEnumerable<string> EmptyReferences(Behaviour behaviour)
    {
        var type = behaviour.GetType();
        if (type.Assembly != typeof(GameContent).Assembly)
        {
            yield break;
        }
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        foreach (var f in type.GetFields(flags))
        {
            if (IsReference(f.FieldType) && f.GetValue(behaviour) is null)
            {
                yield return $"{f.DeclaringType!.Name}.{f.Name}";
            }
        }
        foreach (var p in type.GetProperties(flags))
        {
            if (p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0 && IsReference(p.PropertyType) && p.GetValue(behaviour) is null)
            {
                yield return $"{p.DeclaringType!.Name}.{p.Name}";
            }
        }
    }

    private static bool IsReference(Type t) =>
        typeof(Component).IsAssignableFrom(t) || t == typeof(GameObject) || t == typeof(Transform);
}
