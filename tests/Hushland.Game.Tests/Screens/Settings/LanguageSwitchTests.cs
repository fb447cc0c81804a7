/*
 * Checks that a language choice reaches the texts already on screen, the stored desktop settings
 * and later starts. xUnit builds a new instance for each test, so each one gets its own HomeWorld
 * and disposes it afterwards, and the shared collection keeps these tests from running in parallel
 * with others that use the same static singletons. The first test goes through the settings screen
 * with clicks. The others write to storage or GameTexts directly and then add another SaveSetting
 * component, which loads the stored record as a new start would.
 */
using Hushland.Game.Data;
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.Settings;
using Hushland.Game.Tests.Data;
using Hushland.Game.Tests.Screens.Home;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Storage;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Settings;

/// <summary>The language chosen on the settings screen: every screen already up takes its new words at once.</summary>
[Collection(GameSingletons.Name)]
public sealed class LanguageSwitchTests : IDisposable
{
    private readonly HomeWorld _world = new();

    public void Dispose() => _world.Dispose();

    private UISetting Open()
    {
        _world.Click(_world.Button(_world.Home, "Setting"));
        return _world.Stack.GetLayer<UISetting>()!;
    }

    /// <summary>
    /// Inactive labels are searched too, so a text can be read while its object is hidden. The
    /// first label of that name under the root wins, and a name that is not there throws instead of
    /// returning an empty text.
    /// </summary>
    private string Text(Component root, string name) =>
        root.GameObject.GetComponentsInChildren<Label>(includeInactive: true).First(l => l.GameObject.Name == name).Text;

    /// <summary>
    /// Read from storage again on each use, so an assertion sees what was really saved and not the
    /// object the game holds in memory.
    /// </summary>
    private DesktopSettingData Stored => JsonRecord.Deserialize<DesktopSettingData>(_world.Engine.Storage.GetString(SaveKeys.DESKTOPSETTING))!;

    [Fact]
    public void Choosing_English_changes_the_open_screens_at_once_and_is_kept_for_the_next_start()
    {
        var screen = Open();
        HomeLayers.ComingSoon(); // a popup up as well, over the settings
        var popup = _world.Popup!;
        var tile = _world.Tile(1);
        Assert.Equal(("设置", "设置", "第1关", "即将来临"), (Text(screen, "Title"), Text(_world.Home, "Caption"), Text(tile, "Number"), popup.txtTitle!.Text));

        // The popup lies over the settings, so it is dismissed and given half a second to go
        // before the pointer aims at the language button beneath it.
        popup.BtCancelClickListener();
        _world.Runner.StepSeconds(0.5);
        _world.Click(screen.languageButtons[GameTexts.English]);

        // The click's own frame: the screen, the home screen under it and a tile of the level list.
        Assert.Equal(GameTexts.English, GameTexts.Of(_world.Engine).Language);
        Assert.Equal(("Settings", "Settings", "Level 1", "Survived: 0"), (Text(screen, "Title"), Text(_world.Home, "Caption"), Text(tile, "Number"), Text(tile, "Survive")));
        Assert.Equal("Controls", Text(screen, "Heading"));
        Assert.Equal("Living room", Text(tile, "Title")); // a catalogue's name, from the English table
        Assert.Equal("Space", screen.keyCells.Single(c => c.GameObject.Name == "Cell_Hide_0").label!.Text);
        Assert.Equal(GameTexts.English, Stored.language);

        // A popup opened now speaks English too.
        HomeLayers.ComingSoon();
        Assert.Equal("Coming soon", _world.Popup!.txtTitle!.Text);

        // And back: every text as it was, word for word.
        _world.Popup.BtCancelClickListener();
        _world.Runner.StepSeconds(0.5);
        _world.Click(screen.languageButtons[GameTexts.Chinese]);
        Assert.Equal(("设置", "设置", "第1关", "客厅"), (Text(screen, "Title"), Text(_world.Home, "Caption"), Text(tile, "Number"), Text(tile, "Title")));
        Assert.Equal(GameTexts.Chinese, Stored.language);
    }

    [Fact]
    public void A_stored_choice_comes_back_and_the_command_line_wins_for_one_run_without_being_stored()
    {
        var settings = SaveSetting.instance!;
        settings.SetLanguage(GameTexts.English);
        var texts = GameTexts.Of(_world.Engine);
        // Puts the running language out of step with the stored English. Without this the next
        // assertion would hold even if the new SaveSetting loaded nothing.
        texts.Use(GameTexts.Chinese);

        _world.Engine.CreateObject("Again").AddComponent<SaveSetting>();
        Assert.Equal(GameTexts.English, texts.Language);

        // A choice for one run outranks the stored one: the SaveSetting added next still finds
        // English in storage, yet the language stays Chinese and the record is not overwritten.
        texts.UseForThisRun(GameTexts.Chinese);
        _world.Engine.CreateObject("Again").AddComponent<SaveSetting>();
        Assert.Equal(GameTexts.Chinese, texts.Language);
        Assert.Equal(GameTexts.English, Stored.language);
    }

    /// <summary>
    /// A stored language comes first, then the language part of the system locale, then Chinese. So
    /// "en_GB.UTF-8" with nothing stored gives "en", "de_DE" with "zh" stored gives "zh", and no
    /// locale at all gives "zh".
    /// </summary>
    [Theory]
    [InlineData("en_GB.UTF-8", null, "en")]
    [InlineData("zh_TW", null, "zh")]
    [InlineData("de_DE", "zh", "zh")]    // chosen once: the system no longer decides
    [InlineData(null, null, "zh")]
    public void Until_the_player_chooses_the_system_language_decides(string? locale, string? stored, string language)
    {
        var texts = GameTexts.Of(_world.Engine);
        texts.SystemLocale = locale;
        if (stored is not null)
        {
            // With two dollar signs only doubled braces are holes, so the single ones stay as
            // JSON: "zh" gives {"language":"zh"}. The locale and this record must both be set
            // before SaveSetting is added, because that is when they are read.
            _world.Engine.Storage.SetString(SaveKeys.DESKTOPSETTING, $$"""{"language":"{{stored}}"}""");
        }
        _world.Engine.CreateObject("Again").AddComponent<SaveSetting>();
        Assert.Equal(language, texts.Language);
    }

    [Fact]
    public void An_unknown_stored_language_is_repaired_to_the_systems()
    {
        _world.Engine.Storage.SetString(SaveKeys.DESKTOPSETTING, """{"masterVolume":1,"language":"klingon"}""");
        GameTexts.Of(_world.Engine).SystemLocale = "en_US";
        var settings = _world.Engine.CreateObject("Again").AddComponent<SaveSetting>();
        // The unknown name is cleared to an empty string, which leaves the choice to the system,
        // and "en_US" then gives English. A key with the ".repaired." suffix must also appear in
        // storage.
        Assert.Equal((string.Empty, GameTexts.English), (settings.desktopData.language, GameTexts.Of(_world.Engine).Language));
        Assert.NotEmpty(_world.Engine.Storage.KeysStartingWith(SaveKeys.DESKTOPSETTING + ".repaired."));
    }
}
