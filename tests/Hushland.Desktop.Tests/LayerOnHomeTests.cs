using Hushland.Game.Screens.Home;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Desktop.Tests;

[Collection("GameSingletons")]
public sealed class LayerOnHomeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hushland-layer-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_layer_asked_for_on_the_command_line_opens_over_the_home_screen_with_its_text()
    {
        var options = HostOptions.Parse(["--layer", HomeLayers.Congratulation, "--data-dir", _dir, "--seed", "1"], out var error)!;
        Assert.Null(error);
        using var log = LogFile.Open(_dir);
        using var engine = GameSetup.CreateEngine(options, _dir, log);
        var runner = new HeadlessRunner(engine);
        Assert.True(runner.RunUntil(() => LumLayerController.Instance?.GetLayer<UICongratulation>() is not null, 10), "the layer never opened");
        runner.StepSeconds(1);

        var stack = LumLayerController.Instance!;
        var home = stack.GetLayer<UIGame>()!;
        var dialog = stack.GetLayer<UICongratulation>()!;
        Assert.True(home.GameObject.ActiveInHierarchy && dialog.GameObject.ActiveInHierarchy);
        Assert.True(dialog.canvas!.SortingOrder > home.canvas!.SortingOrder, "the dialog is under the home screen");
        Assert.Equal(GameTexts.Of(engine).Resolve(LevelSelector.UnlockedText), dialog.contentText!.Text);
    }
}
