/*
 * Holds the texts of the settings screen, the profile screen and the small sound panel as
 * LocalText values, most of them made from a key, which the layouts pass to their labels whole
 * instead of as finished strings. Percent is the exception: it turns a volume from 0 to 1 into a
 * whole percentage without regard to the language, so 0.456 gives "46%". It rounds an exact half
 * to the even number, so 0.125 gives "12%".
 */
using System.Globalization;
using Hushland.Game.Texts;

namespace Hushland.Game.Screens.Settings;

/// <summary>The texts of the settings and profile screens.</summary>
public static class SettingTexts
{
    /// <summary>
    /// Heads both the settings screen and the small sound panel, so a new wording shows in both.
    /// </summary>
    public static readonly LocalText Title = LocalText.Of("settings.title");
    public static readonly LocalText NameLabel = LocalText.Of("settings.name");
    public static readonly LocalText NamePlaceholder = LocalText.Of("settings.namePlaceholder");
    public static readonly LocalText Sound = LocalText.Of("settings.sound");
    public static readonly LocalText Music = LocalText.Of("settings.music");
    public static readonly LocalText Vibration = LocalText.Of("settings.vibration");
    public static readonly LocalText Volume = LocalText.Of("settings.volume");
    public static readonly LocalText FullScreen = LocalText.Of("settings.fullScreen");
    public static readonly LocalText Language = LocalText.Of("settings.language");
    public static readonly LocalText Keys = LocalText.Of("settings.keys");
    /// <summary>
    /// Uses a key from the popup group, not one of the settings; changing that text also changes
    /// the confirm buttons of the settings and profile screens.
    /// </summary>
    public static readonly LocalText Confirm = LocalText.Of("popup.ok");
    public static readonly LocalText BackHome = LocalText.Of("settings.backHome");

    public static readonly LocalText ChangeNameTitle = LocalText.Of("settings.changeNameTitle");
    public static readonly LocalText ChangeNameText = LocalText.Of("settings.changeName");

    public static readonly LocalText ProfileTitle = LocalText.Of("profile.title");
    public static readonly LocalText ProfileHint = LocalText.Of("profile.hint");
    /// <summary>
    /// Shown when the cleaned name is empty or only white space; nothing is stored in that case.
    /// </summary>
    public static readonly LocalText EmptyNameTitle = LocalText.Of("profile.emptyTitle");
    public static readonly LocalText EmptyNameText = LocalText.Of("profile.empty");
    public static readonly LocalText WelcomeTitle = LocalText.Of("profile.welcomeTitle");
    /// <summary>
    /// Needs a place for the name, which UIProfileUser fills in through With before it opens the
    /// popup.
    /// </summary>
    public static readonly LocalText WelcomeText = LocalText.Of("profile.welcome");

    /// <summary>The banner after the settings screen closed with something changed.</summary>
    public static readonly LocalText Saved = LocalText.Of("settings.saved");

    // The key bindings: the columns, a cell waiting for its key, the keys with a fixed use, the answers.
    public static readonly LocalText KeyboardColumn = LocalText.Of("settings.keyboard");
    public static readonly LocalText PadColumn = LocalText.Of("settings.gamepad");
    public static readonly LocalText PressKey = LocalText.Of("settings.pressKey");
    public static readonly LocalText PressButton = LocalText.Of("settings.pressButton");
    /// <summary>
    /// A bare sign with nothing to translate, so it is made with Plain and has no key.
    /// </summary>
    public static readonly LocalText Unbound = LocalText.Plain("—");
    public static readonly LocalText FixedKeys = LocalText.Of("settings.fixedKeys");
    public static readonly LocalText ResetKeys = LocalText.Of("settings.resetKeys");
    public static readonly LocalText KeysReset = LocalText.Of("settings.keysReset");
    public static readonly LocalText KeyTaken = LocalText.Of("settings.keyTaken");
    public static readonly LocalText KeyReserved = LocalText.Of("settings.keyReserved");
    public static readonly LocalText KeyBound = LocalText.Of("settings.keyBound");

    /// <summary>The volume as the slider's label shows it.</summary>
    public static string Percent(float volume) => ((int)MathF.Round(volume * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
}
