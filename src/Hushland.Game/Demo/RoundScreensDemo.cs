using Hushland.Game.Content.Levels;
using Hushland.Game.Shared;
using Hushland.Platform.Core;

namespace Hushland.Game.Demo;

/// <summary>
/// Test scenes to look at each round screen over a real level: "RoundScreensDemo.&lt;stage&gt;"
/// (see <see cref="Stages"/>) builds the first map with the catalogue's level <see cref="DemoLevel"/>
/// (three missions, three friends) and drives the round to that screen. The window can screenshot it.
/// </summary>
public static class RoundScreensDemo
{
    public const string ScenePrefix = "RoundScreensDemo.";
    public const int DemoLevel = 4;

    /// <summary>The stages, each the name of a scene after the prefix.</summary>
    public static readonly string[] Stages =
    [
        "Start", "UIPlay", "TimeUp", "UIYouSuvived", "UIYouSuvived.Paid", "UINewSkin", "UINewSkin.Coins",
        "UIReviveDialog", "UIYouDiedDialog.Blue", "UIYouDiedDialog.Green", "UIYouDiedDialog.Obuga",
        "UIYouDiedDialog.Dreamface", "UIYouDiedDialog.Orange", "UIYouDiedDialog.Summary", "UIYouDiedDialog.TimeUp", "UIPopupNewSkin",
        "UIPopupMoreBoosterItem", "SponsoredBreak",
    ];

    public static void Register(Engine engine)
    {
        var root = engine.Resources.ContentRoot;
        if (root is null || !File.Exists(LevelFiles.PathOf(root, 1)))
        {
            return;
        }
        foreach (var stage in Stages)
        {
            var name = stage;
            engine.Scenes.Register(ScenePrefix + name, scene =>
            {
                StaticData.LEVEL = DemoLevel;
                // The first time there is no save yet: the director makes it and loads the scene again.
                if (Data.UserData.Instance is not null)
                {
                    LevelSceneBuilder.Build(scene, LevelFiles.Load(root, 1), 1, RoundLevelSetup.Hooks(engine));
                }
                new GameObject(scene, "RoundScreensDemo").AddComponent(new RoundScreensDemoDirector { Stage = name });
            });
        }
    }
}
