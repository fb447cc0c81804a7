/*
 * Checks that `SaveSetting` has its switches loaded and its document stored as soon as the
 * component is added, before a frame runs, and that a saved change is read back. Each test starts
 * with an empty in-memory store.
 */
using Hushland.Game.Data;
using Hushland.Platform.Storage;

namespace Hushland.Game.Tests.Data;

[Collection(GameSingletons.Name)]
public class SaveSettingTests : IDisposable
{
    /// <summary>
    /// Also the defaults. Tests compare it with serialized text, so field order and the lack of
    /// spaces matter.
    /// </summary>
    private const string AllOn = """{"isSoundOn":true,"isMusicOn":true,"isVibrationOn":true}""";

    private readonly DataWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// In order: no document, a complete one, one lacking two switches, which then default to on,
    /// and unreadable text, which is kept aside and replaced by the defaults.
    /// </summary>
    [Theory]
    [InlineData(null, AllOn, false)]
    [InlineData("""{"isSoundOn":false,"isMusicOn":true,"isVibrationOn":false}""", """{"isSoundOn":false,"isMusicOn":true,"isVibrationOn":false}""", false)]
    [InlineData("""{"isMusicOn":false}""", """{"isSoundOn":true,"isMusicOn":false,"isVibrationOn":true}""", false)]
    [InlineData("{ switches", AllOn, true)]
    public void Creating_the_settings_owner_loads_the_switches_and_writes_the_document_at_once(string? stored, string expected, bool damaged)
    {
        if (stored is not null)
        {
            _world.Store.SetString(SaveKeys.SETTINGDATA, stored);
        }

        // Created, not yet started: the document must already exist.
        var settings = _world.Engine.CreateObject("Settings").AddComponent<SaveSetting>();

        Assert.Equal(expected, JsonRecord.Serialize(settings.settingData));
        Assert.Equal(expected, _world.Store.GetString(SaveKeys.SETTINGDATA));
        Assert.Equal(damaged, _world.Store.HasKey($"SETTINGDATA.damaged.{DataWorld.StartTime}"));
    }

    [Fact]
    public void A_changed_switch_survives_a_reload()
    {
        var settings = _world.Start<SaveSetting>();
        settings.settingData.isMusicOn = false;
        settings.SaveLocalSetting();

        // Reloads into the same component, so the result depends on what `SaveLocalSetting` wrote.
        settings.LoadSaveSetting();

        Assert.False(settings.settingData.isMusicOn);
        Assert.True(settings.settingData.isSoundOn);
    }
}
