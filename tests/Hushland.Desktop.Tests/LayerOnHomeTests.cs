/*
 * Starts the game inside the test process, without a window, and checks that --layer opens
 * something above the home screen. Each test parses real options, builds the engine through
 * GameSetup and steps it with HeadlessRunner until the wanted object appears, then compares
 * sorting orders and content. One test names a layer and finds it on the layer stack; the other
 * gives a template path and searches the engine for the panel.
 */
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.Wardrobe;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Desktop.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because
/// LumLayerController.Instance is static and shared by the whole process.
/// </summary>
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
        // Disposal runs in reverse order, so the engine goes before the log it was given, and both
        // before the folder is deleted.
        using var engine = GameSetup.CreateEngine(options, _dir, log);
        var runner = new HeadlessRunner(engine);
        Assert.True(runner.RunUntil(() => LumLayerController.Instance?.GetLayer<UICongratulation>() is not null, 10), "the layer never opened");
        runner.StepSeconds(1);

        var stack = LumLayerController.Instance!;
        var home = stack.GetLayer<UIGame>()!;
        var dialog = stack.GetLayer<UICongratulation>()!;
        Assert.True(home.GameObject.ActiveInHierarchy && dialog.GameObject.ActiveInHierarchy);
        Assert.True(dialog.canvas!.SortingOrder > home.canvas!.SortingOrder, "the dialog is under the home screen");
        // The expected words are resolved through the engine's own texts, so the check holds in
        // whichever language it started.
        Assert.Equal(GameTexts.Of(engine).Resolve(LevelSelector.UnlockedText), dialog.contentText!.Text);
    }

    [Fact]
    public void A_panel_asked_for_by_its_template_path_opens_over_the_home_screen()
    {
        var options = HostOptions.Parse(["--layer", StartMainUI.SkinPath, "--data-dir", _dir, "--seed", "1"], out var error)!;
        Assert.Null(error);
        using var log = LogFile.Open(_dir);
        using var engine = GameSetup.CreateEngine(options, _dir, log);
        var runner = new HeadlessRunner(engine);
        Assert.True(runner.RunUntil(() => engine.FindObjectOfType<SkinUI>() is not null, 10), "the panel never opened");
        runner.StepFrames(2);

        var panel = engine.FindObjectOfType<SkinUI>()!.GetComponent<Canvas>()!;
        // Canvases are drawn in rising sorting order, so a higher number means the panel lies on
        // top.
        Assert.True(panel.SortingOrder > LevelListTemplate.SortingOrder, "the panel is under the level list");
        Assert.NotEmpty(panel.GetComponentInChildren<WardrobeView>()!.Entries);
    }
}
