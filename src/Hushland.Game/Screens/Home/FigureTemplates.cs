using System.Numerics;
using Hushland.Game.Round;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>
/// The dancing figures of the home screen, one per character look, registered under
/// "UI/Figures/&lt;skin key&gt;" so that the home scene's spawner makes them by the skin's key.
/// A figure stands on its pivot (bottom centre); the home screen shows it at twice its size.
/// </summary>
public static class FigureTemplates
{
    public const string Folder = "UI/Figures/";
    public static readonly Vector2 Size = new(200f, 200f);

    public static List<Template> Register(ResourceRegistry resources, IEnumerable<string> looks)
    {
        return looks.Select(k => resources.RegisterTemplate(Folder + k, root => Build(root, k))).ToList();
    }

    /// <summary>The figures registered so far, for the home scene's spawner.</summary>
    public static Template[] All(ResourceRegistry resources) =>
        resources.TemplatePaths.Where(p => p.StartsWith(Folder, StringComparison.Ordinal))
            .Select(resources.GetTemplate).OfType<Template>().ToArray();

    private static void Build(GameObject root, string key)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SetAnchor(UIAnchor.Center);
        rect.Pivot = UIAnchor.Bottom;
        rect.SizeDelta = Size;

        var body = HomeArt.Picture(rect, "Body", $"Characters/{key}/idle");
        body.RaycastTarget = false;
        body.Place(UIAnchor.Bottom, Vector2.Zero, Size);

        var skeleton = root.AddComponent<SkeletonAnimation>();
        skeleton.SkinName = key;
        var dancer = root.AddComponent<RandSkeletonAnimation>();
        dancer.skeletonAnimation = skeleton;
        var view = root.AddComponent<HomeFigure>();
        view.LookKey = key;
        view.Skeleton = skeleton;
        view.Body = body;
    }
}
