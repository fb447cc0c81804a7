/*
 * Builds the game's screens without a window and reports the labels whose text is larger than
 * their box. Three theories bring up the templates, the screens as the game opens them, and the
 * popup messages with the review prompt. All of them set the measurer with the shipped fonts and a
 * 1920 by 1080 screen, then pass each root object to Misfits. Misfits yields one line per fault
 * and counts the labels it measured in _checked, and the lines are gathered so that one failure
 * lists them all.
 */
using System.Text;
using Hushland.Desktop.Text;
using Hushland.Game.Content;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using Hushland.Testing;
using LumSdk.UI;

namespace Hushland.Desktop.Tests;

/// <summary>
/// Every label of every screen, in each language, measured with the shipped fonts against its box:
/// no word wider than the box (it would be broken in the middle), no text taller than the box when it
/// wraps, none wider than it when it does not. The screens are the templates as built and the screens
/// as the game shows them (the home screen with each of its dialogs, each round screen), so the texts
/// filled in when a screen opens are measured too.
/// </summary>
[Collection("GameSingletons")]
public sealed partial class TextFitTests : IDisposable
{
    /// <summary>
    /// The fonts are loaded once, on first use, and shared by all the cases.
    /// </summary>
    private static readonly Lazy<FontTextMeasurer> s_measurer = new(() =>
    {
        var fonts = FontLibrary.Load(Path.Combine(ResourceRegistry.FindContentRoot()!, "fonts"), _ => { });
        return new FontTextMeasurer(new TextDrawer(fonts));
    });

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "hushland-fit-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Counts the labels measured in one test case, as xUnit makes a new instance for each. It
    /// guards against a pass that comes only from screens with nothing on them.
    /// </summary>
    private int _checked;

    public TextFitTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_dir, recursive: true);
    }

    public static TheoryData<string> Languages => [.. GameTexts.Languages];

    /// <summary>What the game shows, opened as the command line opens it: layers over the home screen and the round screens.</summary>
    public static TheoryData<string, string> Shown()
    {
        var data = new TheoryData<string, string>();
        // Each entry is a command line flag and its value joined by a colon, which the test splits
        // again.
        string[] places =
        [
            "--layer:UISetting", "--layer:UIProfileUser", "--layer:UICongratulation", "--layer:UIDailyReward", "--layer:UISpin",
            "--layer:UIPopupGetMoreCoin", "--layer:UIPopupGetMoreRuby", "--layer:UIPopupColectItem", "--layer:" + Game.Screens.Home.StartMainUI.SkinPath,
            .. Game.Demo.RoundScreensDemo.Stages.Select(s => "--scene:" + Game.Demo.RoundScreensDemo.ScenePrefix + s),
        ];
        foreach (var language in GameTexts.Languages)
        {
            foreach (var place in places)
            {
                data.Add(language, place);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_template_s_texts_fit_their_boxes(string language)
    {
        using var engine = TestEngines.Create(new EngineOptions { ContentRoot = ResourceRegistry.FindContentRoot(), InMemoryStorage = true });
        engine.UI.TextMeasurer = s_measurer.Value;
        engine.UI.SetScreenSize(1920, 1080);
        // The language is chosen before any template is built, so that the labels are filled in
        // it.
        GameTexts.Of(engine).Use(language);
        GameContent.Register(engine);
        var root = engine.CreateObject("Templates");
        var faults = new List<string>();
        // The paths are copied to a list first, so that creating objects cannot disturb the loop
        // over them.
        foreach (var path in engine.Resources.TemplatePaths.ToList())
        {
            var obj = engine.Resources.Instantiate(path, root.Transform);
            foreach (var layer in obj.GetComponentsInChildren<LumLayer>(includeInactive: true))
            {
                // 16:9 is the shape of the 1920 by 1080 screen set above, so the layers are laid
                // out for the size they are measured at.
                layer.InitLayer(path, 16f / 9f, 1f);
            }
            // Misfits runs only as its results are read; AddRange reads them at once, while this
            // template is at hand, and that is also when _checked goes up.
            faults.AddRange(Misfits(obj, path));
        }
        Assert.True(faults.Count == 0, $"{faults.Count} texts do not fit ({language}):\n" + string.Join("\n", faults));
        Assert.True(_checked > 100, $"only {_checked} labels measured");
    }

    [Theory]
    [MemberData(nameof(Shown))]
    public void Every_shown_screen_s_texts_fit_their_boxes(string language, string place)
    {
        // Cuts at the first colon: "--layer:UISetting" becomes the flag "--layer" and the value
        // "UISetting".
        var (flag, value) = (place[..place.IndexOf(':')], place[(place.IndexOf(':') + 1)..]);
        var options = HostOptions.Parse([flag, value, "--lang", language, "--data-dir", _dir, "--seed", "1", "--size", "1920x1080"], out var error)!;
        Assert.Null(error);
        using var log = LogFile.Open(_dir);
        using var engine = GameSetup.CreateEngine(options, _dir, log);
        // Replaces the measurer before the game is stepped, so the layout and the checks work with
        // the same widths.
        engine.UI.TextMeasurer = s_measurer.Value;
        engine.UI.SetScreenSize(1920, 1080);
        var runner = new HeadlessRunner(engine);
        // A scene is given 9 seconds of game time and a layer 4 before its texts are measured.
        runner.StepSeconds(flag == "--scene" ? 9 : 4);

        var canvases = new List<Canvas>();
        engine.UI.CollectCanvases(canvases);
        // A label that sits under two of the canvases would be reported twice with the same words;
        // Distinct leaves one.
        var faults = canvases.SelectMany(c => Misfits(c.GameObject, value)).Distinct().ToList();
        Assert.True(faults.Count == 0, $"{faults.Count} texts do not fit ({language}, {place}):\n" + string.Join("\n", faults));
        // If the screen never opened there would be no faults either, so a handful of measured
        // labels is asked for.
        Assert.True(_checked > 5, $"only {_checked} labels measured: the screen did not open");
    }

    /// <summary>Every message the game puts in its popup, with the longest values it can carry.</summary>
    private static readonly (string Title, string Text, object[] Values)[] PopupMessages =
    [
        ("popup.notice", "level.needPrevious", [LocalText.Named("level.name.5", "餐厅后厨")]),
        ("popup.notice", "level.notEnough", []),
        ("level.unlockTitle", "level.unlockQuestion", []),
        ("home.comingSoonTitle", "home.comingSoon", []),
        ("settings.changeNameTitle", "settings.changeName", ["WWWWWWWWWWWW"]),
        ("profile.emptyTitle", "profile.empty", []),
        ("profile.welcomeTitle", "profile.welcome", ["WWWWWWWWWWWW"]),
        ("purchase.removeAdsTitle", "purchase.removeAdsDone", []),
        ("purchase.failedTitle", "purchase.failed", []),
        ("purchase.buy", "wardrobe.confirmBuy", [LocalText.Named("skin.name.skin10", "头带仓鼠")]),
        ("popup.notice", "wardrobe.notEnough", []),
        ("popup.notice", "save.restored", [LocalText.Named("save.doc.DESKTOPSETTING", "DESKTOPSETTING")]),
        ("popup.notice", "save.lost", [LocalText.Named("save.doc.DESKTOPSETTING", "DESKTOPSETTING")]),
        ("popup.notice", "save.fileDamaged", ["save.db.damaged-20261225-031500", LocalText.Of("save.fileKept")]),
        ("popup.notice", "level.brokenMap", [6]),
    ];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_popup_message_fits_the_popup(string language)
    {
        var options = HostOptions.Parse(["--lang", language, "--data-dir", _dir, "--seed", "1"], out _)!;
        using var log = LogFile.Open(_dir);
        using var engine = GameSetup.CreateEngine(options, _dir, log);
        engine.UI.TextMeasurer = s_measurer.Value;
        engine.UI.SetScreenSize(1920, 1080);
        var runner = new HeadlessRunner(engine);
        // Instance is static and may still belong to the engine of another test, so the engine is
        // compared too. The wait ends as soon as the home screen is up, or fails after 10 seconds
        // of game time.
        Assert.True(runner.RunUntil(() => LumLayerController.Instance is { } stack && stack.Engine == engine && stack.GetLayer("UIGame") is not null, 10), "the home screen never opened");
        var faults = new List<string>();
        foreach (var (title, text, values) in PopupMessages)
        {
            // The cancel button is given its text too, so both button labels are measured with the
            // message.
            UIPopup.OpenPopup(LocalText.Of(title), LocalText.Of(text).With(values), UIPopup.DefaultOk, LocalText.Of("popup.cancel"), null, true, null);
            runner.StepSeconds(1);
            var popup = LumLayerController.Instance!.GetLayer<UIPopup>();
            Assert.True(popup is not null, $"the popup of {text} did not open");
            faults.AddRange(Misfits(popup.GameObject, text));
            // The popup is closed and given a second to go, so the next message is not measured in
            // one that is still closing.
            popup.BtCancelClickListener();
            runner.StepSeconds(1);
        }

        // The review prompt, asked and thanked, is a canvas of its own over the home screen.
        var review = engine.FindObjectOfType<Game.Monetisation.setMyHaoPing>(includeInactive: true);
        Assert.NotNull(review);
        review.ShowReview();
        runner.StepSeconds(1);
        var canvases = new List<Canvas>();
        engine.UI.CollectCanvases(canvases);
        faults.AddRange(canvases.SelectMany(c => Misfits(c.GameObject, "review prompt")));
        // Moves the review from its question to its thanks, whose texts are measured in a second
        // pass.
        review.haoPingCallBack();
        runner.StepSeconds(1);
        // The list is used again, so it is emptied to keep the canvases of the first pass out of
        // the second.
        canvases.Clear();
        engine.UI.CollectCanvases(canvases);
        faults.AddRange(canvases.SelectMany(c => Misfits(c.GameObject, "review thanks")));
        Assert.True(faults.Count == 0, $"{faults.Count} texts do not fit ({language}):\n" + string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// Checks each visible label in three ways: every word against the width of the box, the whole
    /// text against the width if it does not wrap, and its height against the height of the box.
    /// One label can yield several lines. Being an iterator, it does no work and counts nothing
    /// until the caller reads the results.
    /// </summary>
    private IEnumerable<string> Misfits(GameObject root, string where)
    {
        foreach (var label in root.GetComponentsInChildren<Label>(includeInactive: false))
        {
            if (!label.GameObject.ActiveInHierarchy || Exempt(label) || label.GetRuns().Count == 0)
            {
                continue;
            }
            var size = label.RectTransform.Size;
            var text = string.Concat(label.GetRuns().Select(r => r.Text));
            if (text.Trim().Length == 0)
            {
                continue;
            }
            var measurer = label.Engine.UI.TextMeasurer;
            _checked++;
            // Runs can differ in font size and weight, so each is measured with its own. A word
            // split over two runs is therefore measured as two pieces.
            foreach (var run in label.GetRuns())
            {
                // Lines break at spaces and between Chinese characters: what lies between must fit whole.
                foreach (var word in Words().Matches(run.Text).Select(m => m.Value))
                {
                    var width = measurer.MeasureWidth(word, run.FontSize, run.Bold);
                    // One unit is allowed for rounding: in a box 100 wide a word of 101 passes and
                    // one of 101.5 does not.
                    if (width > size.X + 1f)
                    {
                        yield return $"{where}: {PathOf(label)} \"{text}\": the word \"{word}\" is {width:0} wide in a box of {size.X:0}";
                    }
                }
            }
            var wraps = label.HorizontalOverflow == HorizontalWrapMode.Wrap;
            // Text that does not wrap stays on its line however long it is, so its full width has
            // to fit as well as its longest word.
            if (!wraps && label.PreferredWidth > size.X + 1f)
            {
                yield return $"{where}: {PathOf(label)} \"{text}\" is {label.PreferredWidth:0} wide in a box of {size.X:0}";
            }
            var height = wraps ? label.PreferredHeight : label.GetLayout().Height;
            // The allowance is 2 percent of the box plus 2 units: a box 100 tall takes text up to
            // 104, one of 50 up to 53.
            if (height > size.Y * 1.02f + 2f)
            {
                yield return $"{where}: {PathOf(label)} \"{text}\" is {height:0} tall in a box of {size.Y:0} (box {size.X:0} wide)";
            }
        }
    }

    /// <summary>
    /// Matches stretches free of white space and of the Chinese characters and full-width signs in
    /// these ranges. "skin10 头带仓鼠" gives only "skin10", and a text wholly in Chinese gives no
    /// words, leaving it to the checks of the whole text.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex("[^\\s\u2E80-\u9FFF\u3000-\u303F\uFF00-\uFFEF]+")]
    private static partial System.Text.RegularExpressions.Regex Words();

    /// <summary>Texts that run past their box by design: what the player types, and the running banner text.</summary>
    private static bool Exempt(Label label)
    {
        // The walk starts at the label itself and goes up to the root, so a label anywhere beneath
        // an input field or a running text is exempt.
        for (var t = label.Transform; t is not null; t = t.Parent)
        {
            if (t.GetComponent<InputField>() is not null || t.GetComponent<LumTextRun>() is not null)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Puts the names of the parents in front, as in "Panel/Row/Label". It stops climbing once the
    /// path has 120 characters, so a deep label may be shown without its topmost parents.
    /// </summary>
    private static string PathOf(Label label)
    {
        var names = new StringBuilder(label.GameObject.Name);
        for (var t = label.Transform.Parent; t is not null && names.Length < 120; t = t.Parent)
        {
            names.Insert(0, t.GameObject.Name + "/");
        }
        return names.ToString();
    }
}
