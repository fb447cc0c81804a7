/*
 * Drives the settings screen from the home scene and checks each control in three places: what the
 * screen shows, what the engine does and what is stored. Open clicks the home button and returns
 * the layer, and clicks, key presses or drags then act on it. Closing the screen is what commits
 * the name, while the switches and the volume take effect during use. Tests of loading write a
 * stored record or reset the engine, then add a second SaveSetting, which reads storage as a new
 * start does.
 */
using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.Settings;
using Hushland.Game.Tests.Data;
using Hushland.Game.Tests.Screens.Home;
using Hushland.Platform.Audio;
using Hushland.Platform.Input;
using Hushland.Platform.Storage;
using Hushland.Platform.UI;
using LumSdk.Notify;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Settings;

/// <summary>The settings screen over the home screen, driven through the pointer as a player would.</summary>
[Collection(GameSingletons.Name)]
public class SettingScreenTests : IDisposable
{
    private readonly HomeWorld _world;

    public SettingScreenTests() => _world = new HomeWorld();

    public void Dispose() => _world.Dispose();

    private UISetting Open()
    {
        _world.Click(_world.Button(_world.Home, "Setting"));
        return _world.Stack.GetLayer<UISetting>() ?? throw new InvalidOperationException("the settings screen did not open");
    }

    /// <summary>
    /// The switch buttons share one name, so the parent row identifies the one wanted. Single fails
    /// loudly when there is none or more than one.
    /// </summary>
    private Button Switch(UISetting screen, string row) =>
        screen.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Switch" && b.Transform.Parent!.GameObject.Name == row);

    /// <summary>
    /// Deserialized from storage on each read, so it proves that a tap was saved and not merely
    /// applied in memory.
    /// </summary>
    private SettingData Stored => JsonRecord.Deserialize<SettingData>(_world.Engine.Storage.GetString(SaveKeys.SETTINGDATA))!;

    private AudioManager Audio => AudioManager.instance!;

    /// <summary>
    /// Names of the effects that reached the backend, in order. The cast holds because the test
    /// world runs on the silent backend, which records instead of sounding.
    /// </summary>
    private List<string> Played => ((SilentAudioBackend)_world.Engine.Audio.Backend).Played;

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void The_switches_show_what_is_stored(bool sound, bool music, bool vibration)
    {
        // The data is set and saved before the screen opens, because the test is about what the
        // screen shows on opening.
        var data = SaveSetting.instance!.settingData;
        (data.isSoundOn, data.isMusicOn, data.isVibrationOn) = (sound, music, vibration);
        SaveSetting.instance.SaveLocalSetting();

        var screen = Open();

        Assert.Equal((sound, !sound), (screen.SoundOn!.ActiveSelf, screen.SoundOff!.ActiveSelf));
        Assert.Equal((music, !music), (screen.MusicOn!.ActiveSelf, screen.MusicOff!.ActiveSelf));
        Assert.Equal((vibration, !vibration), (screen.VibrationOn!.ActiveSelf, screen.VibrationOff!.ActiveSelf));
        // Each tap flips what is shown and stored.
        _world.Click(Switch(screen, "Vibration"));
        Assert.Equal(!vibration, screen.VibrationOn.ActiveSelf);
        Assert.Equal(!vibration, Stored.isVibrationOn);
        _world.Click(Switch(screen, "Vibration"));
        Assert.Equal(vibration, screen.VibrationOn.ActiveSelf);
        Assert.Equal(vibration, Stored.isVibrationOn);
    }

    [Fact]
    public void Sound_off_silences_the_effects_and_leaves_both_music_tracks_as_they_were()
    {
        var screen = Open();
        // ToList fixes the volumes now. A lazy query would be evaluated after the click and
        // compare the new volumes with themselves.
        var music = Audio.sounds.Take(AudioManager.MusicTracks).Select(s => s.source!.Volume).ToList();
        Assert.True(Audio.sounds[0].source!.IsPlaying);

        _world.Click(Switch(screen, "Sound"));

        Assert.False(Stored.isSoundOn);
        Assert.False(screen.SoundOn!.ActiveSelf);
        Assert.True(Audio.sounds[0].source!.IsPlaying);
        Assert.Equal(music, Audio.sounds.Take(AudioManager.MusicTracks).Select(s => s.source!.Volume));
        Assert.All(Audio.sounds.Skip(AudioManager.MusicTracks), s => Assert.Equal(0f, s.source!.Volume));
        // A muted effect must not reach the backend at all, so the number of recorded plays has to
        // stay the same.
        var before = Played.Count;
        Audio.Play("ButtonClick");
        Assert.Equal(before, Played.Count);

        // On again: each effect is back at its own volume from the table, not at full.
        _world.Click(Switch(screen, "Sound"));
        Assert.All(Audio.sounds.Skip(AudioManager.MusicTracks), s => Assert.Equal(s.volume, s.source!.Volume));
        Assert.Equal("ButtonClick", Played[^1]); // the tap that turned it on is heard
    }

    [Fact]
    public void Music_off_stops_both_tracks_and_on_plays_the_home_track_at_home()
    {
        var screen = Open();
        Audio.sounds[1].source!.Play(); // as if a round's track had been left playing

        _world.Click(Switch(screen, "Music"));
        Assert.False(Stored.isMusicOn);
        Assert.False(Audio.sounds[0].source!.IsPlaying);
        Assert.False(Audio.sounds[1].source!.IsPlaying);

        _world.Click(Switch(screen, "Music"));
        Assert.True(Stored.isMusicOn);
        Assert.True(Audio.sounds[0].source!.IsPlaying);
        Assert.False(Audio.sounds[1].source!.IsPlaying);
    }

    [Fact]
    public void Closing_with_the_name_unchanged_shows_no_popup_and_a_changed_name_is_shown_stored_and_confirmed()
    {
        var screen = Open();
        // The first pass leaves the name alone: closing must bring neither the confirmation popup
        // nor a layer left behind. The second pass makes the change that does ask for a popup.
        _world.Click(_world.Button(screen, "BtOk"));
        Assert.Null(_world.Popup);
        Assert.Null(_world.Stack.GetLayer<UISetting>());

        screen = Open();
        screen.nameUser!.Text = "小猫咪🐱";
        _world.Click(_world.Button(screen, "BtOk"));

        var popup = _world.Popup!;
        Assert.Equal(("改变名字", "你的名字是 小猫咪🐱"), (popup.txtTitle!.Text, popup.txtInfo!.Text));
        Assert.True(popup.btCancel!.GameObject.ActiveSelf); // it can be closed
        Assert.Equal("小猫咪🐱", _world.Stored.name);
        // On the banner, or queued behind what it shows (the game's start notice may still be up).
        Assert.Contains("设置已保存", BannerTexts());
        _world.Click(popup.btCancel);
        Assert.Null(_world.Popup);

        // Read back by a new screen.
        Assert.Equal("小猫咪🐱", Open().nameUser!.Text);
    }

    /// <summary>
    /// Pairs of a typed name and the name expected in storage. The second is 18 characters long and
    /// is cut to its first 16.
    /// </summary>
    public static TheoryData<string, string> TypedNames => new()
    {
        { "a\u0001b" + (char)0xD800 + "c", "ab\uFFFDc" }, // a control character goes, half a UTF-16 pair becomes U+FFFD
        { "一二三四五六七八九十一二三四五六七八", "一二三四五六七八九十一二三四五六" }, // capped at the name rule's length
    };

    [Theory]
    [MemberData(nameof(TypedNames))]
    public void A_typed_name_is_stored_as_the_name_rule_allows_and_reads_back(string typed, string stored)
    {
        var screen = Open();
        screen.nameUser!.CharacterLimit = 0; // as if pasted past the field's own limit
        screen.nameUser.Text = typed;
        _world.Click(_world.Button(screen, "BtOk"));

        Assert.Equal(stored, _world.Stored.name);
        // The popup has to quote the name as stored and not as typed, so the cleaning must come
        // before the message is built.
        Assert.Equal("你的名字是 " + stored, _world.Popup!.content);
        _world.Click(_world.Popup.btCancel!);
        Assert.Equal(stored, Open().nameUser!.Text);
    }

    [Fact]
    public void A_name_with_nothing_in_it_keeps_the_name_before()
    {
        var screen = Open();
        screen.nameUser!.Text = "   ";
        // Uses the close button where other tests use BtOk. Three spaces count as no name, so the
        // stored one stays and no confirmation appears.
        _world.Click(_world.Button(screen, "BtClose"));

        Assert.Null(_world.Popup);
        Assert.Equal("Player111", _world.Stored.name);
    }

    [Fact]
    public void Escape_closes_the_screen_like_its_close_button()
    {
        var screen = Open();
        screen.nameUser!.Text = "Esc";
        // Escape is held for one frame and released, then the screen gets half a second to close.
        // The name typed before must be saved on this way out too.
        _world.Engine.Input.Set(default, [Key.Escape]);
        _world.Runner.StepFrame();
        _world.Engine.Input.Set(default, []);
        _world.Runner.StepSeconds(0.5);

        Assert.Null(_world.Stack.GetLayer<UISetting>());
        Assert.Equal("Esc", _world.Stored.name);
    }

    [Fact]
    public void The_volume_is_heard_at_once_and_kept_for_the_next_start()
    {
        var screen = Open();
        var slider = screen.volumeSlider!;
        var rect = slider.RectTransform;
        var bounds = rect.GetCanvasBounds();
        var canvas = rect.RootCanvas!;
        // Press at a quarter of the bar, drag to 60 % and let go.
        var at = (float f) => canvas.CanvasToScreen(new System.Numerics.Vector2(bounds.XMin + bounds.Width * f, bounds.Center.Y));
        _world.Engine.UI.SetPointer(at(0.25f), true);
        _world.Runner.StepFrame();
        Assert.Equal(0.25f, _world.Engine.Audio.MasterVolume, 2);
        // The pointer is still down and has merely moved, which makes this a drag. The volume
        // follows each step, but storage is written on release, so one drag does not cause a run
        // of saves.
        _world.Engine.UI.SetPointer(at(0.6f), true);
        _world.Runner.StepFrame();
        Assert.False(_world.Engine.Storage.HasKey(SaveKeys.DESKTOPSETTING)); // not yet: the player is still dragging
        _world.Engine.UI.SetPointer(at(0.6f), false);
        _world.Runner.StepFrame();

        Assert.Equal(0.6f, ((SilentAudioBackend)_world.Engine.Audio.Backend).MasterVolume, 2);
        Assert.Equal("60%", screen.volumeText!.Text);
        var stored = JsonRecord.Deserialize<DesktopSettingData>(_world.Engine.Storage.GetString(SaveKeys.DESKTOPSETTING))!;
        Assert.Equal(0.6f, stored.masterVolume, 2);

        // A new start reads it back.
        _world.Engine.Audio.MasterVolume = 1f;
        _world.Engine.CreateObject("Again").AddComponent<SaveSetting>();
        Assert.Equal(0.6f, _world.Engine.Audio.MasterVolume, 2);
    }

    /// <summary>
    /// A number out of range goes to the nearer end, so 3 becomes 1 and -1 becomes 0. A value that
    /// is not a number has no nearer end and gives full volume.
    /// </summary>
    [Theory]
    [InlineData("""{"masterVolume":3,"isFullScreen":false}""", 1f)]
    [InlineData("""{"masterVolume":-1,"isFullScreen":false}""", 0f)]
    [InlineData("""{"masterVolume":"NaN","isFullScreen":false}""", 1f)]
    public void A_stored_volume_that_cannot_be_is_repaired_and_the_document_kept_as_it_was(string stored, float volume)
    {
        _world.Engine.Storage.SetString(SaveKeys.DESKTOPSETTING, stored);
        var settings = _world.Engine.CreateObject("Again").AddComponent<SaveSetting>();
        Assert.Equal(volume, settings.desktopData.masterVolume);
        Assert.Equal(volume, _world.Engine.Audio.MasterVolume);
        // Checks that a key with the ".repaired." suffix now exists, which is where a copy goes
        // when a record had to be corrected.
        Assert.NotEmpty(_world.Engine.Storage.KeysStartingWith(SaveKeys.DESKTOPSETTING + ".repaired."));
    }

    [Fact]
    public void The_full_screen_switch_and_F11_are_one_state_and_it_is_kept()
    {
        var screen = Open();
        _world.Click(Switch(screen, "FullScreen"));
        Assert.True(_world.Engine.Window.IsFullScreen);
        Assert.True(screen.FullScreenOn!.ActiveSelf);

        // Changes the window without touching the screen. Both the shown switch and the stored
        // flag must follow with no frame stepped, so they have to react to the window's own
        // change.
        _world.Engine.Window.ToggleFullScreen(); // F11 while the screen is up
        Assert.False(screen.FullScreenOn.ActiveSelf);
        Assert.True(screen.FullScreenOff!.ActiveSelf);
        Assert.False(JsonRecord.Deserialize<DesktopSettingData>(_world.Engine.Storage.GetString(SaveKeys.DESKTOPSETTING))!.isFullScreen);

        _world.Engine.Window.ToggleFullScreen();
        Assert.True(JsonRecord.Deserialize<DesktopSettingData>(_world.Engine.Storage.GetString(SaveKeys.DESKTOPSETTING))!.isFullScreen);
    }

    [Fact]
    public void The_keys_in_use_are_listed_and_there_is_no_way_home_from_home()
    {
        var screen = Open();
        // Cells are named by action and slot: 0 and 1 for the two keyboard keys, Pad for the
        // gamepad. That is three cells an action, which the length check below relies on.
        string Cell(string name) => screen.keyCells.Single(c => c.GameObject.Name == name).label!.Text;
        Assert.Equal(("W", "↑", "十字键↑"), (Cell("Cell_Up_0"), Cell("Cell_Up_1"), Cell("Cell_Up_Pad")));
        Assert.Equal(("空格", "H", "B"), (Cell("Cell_Hide_0"), Cell("Cell_Hide_1"), Cell("Cell_Hide_Pad")));
        Assert.Equal(InputBindings.Actions.Count * 3, screen.keyCells.Length);
        Assert.False(screen.backHomeObject!.ActiveSelf); // home is where the player is
    }

    /// <summary>
    /// The first notification whose object is active, or null when there is no controller, no list
    /// or nothing showing.
    /// </summary>
    private LumNotifyItem? Banner() => LumNotifyController.Of(_world.Engine)?.notis?.FirstOrDefault(n => n.GameObject.ActiveSelf);

    /// <summary>
    /// The text on show comes first, then those waiting behind it, so a message is found even if an
    /// earlier one still holds the banner. Without a banner the list is empty.
    /// </summary>
    private List<string?> BannerTexts() => Banner() is { } b ? [b.currentItem?.content, .. b.contents.Select(c => c.content)] : [];
}
