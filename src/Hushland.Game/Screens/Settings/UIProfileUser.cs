using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Screens.Daily;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Settings;

/// <summary>
/// Asks for the player's name. An empty one is refused with a notice; a name is kept and greeted, and
/// the greeting's confirm button leads on to the daily reward screen (when the game has it).
/// </summary>
public sealed class UIProfileUser : LumLayer
{
    public const string LayerName = "UIProfileUser";

#pragma warning disable IDE1006 // the screen's field names
    public InputField? NameUser;
    public bool firstLogin;
    public bool firstDay;
#pragma warning restore IDE1006

    public override void ShowLayer()
    {
        base.ShowLayer();
        ShowUIProfile();
    }

    public void ShowUIProfile()
    {
        if (NameUser is not null)
        {
            NameUser.CharacterLimit = PlayerName.MaxLength;
            NameUser.Text = UserData.Instance?.GameData.name ?? string.Empty;
        }
    }

    public void ConfirmClickBtn()
    {
        AudioManager.instance?.Play("ButtonClick");
        var name = PlayerName.Clean(NameUser?.Text);
        if (string.IsNullOrWhiteSpace(name))
        {
            // The corner close: a notice without any button would cover the screen for good.
            UIPopup.OpenPopup(SettingTexts.EmptyNameTitle, SettingTexts.EmptyNameText, true);
            return;
        }
        // Stored at once: a name typed and greeted must not wait for some later save to be kept.
        UserData.Instance?.SaveNameUser(name);
        UIPopup.OpenPopup(SettingTexts.WelcomeTitle, SettingTexts.WelcomeText.With(name), OnWelcomeAnswered, false);
        Close();
    }

    private static void OnWelcomeAnswered(bool confirmed)
    {
        if (confirmed)
        {
            UIDailyReward.Open();
        }
    }
}
