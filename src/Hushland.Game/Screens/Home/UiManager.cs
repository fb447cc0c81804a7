/*
 * Lets one live manager per thread hold the shared slot, from which panels are shown and scenes
 * loaded by build index. Awake claims the slot or destroys the newcomer's whole object, Start
 * reads the index that Retry and NextLevel use, and OnDestroy frees the slot.
 */
using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Home;

/// <summary>One per scene: the panels made by <see cref="StartMainUI"/> and direct scene reloads (no loading panel).</summary>
public sealed class UiManager : Behaviour
{
    public int Index;
    public GameObject? SettingUI;
    public GameObject? SpinUI;
    public GameObject? SkinUI;

    [ThreadStatic]
    private static UiManager? s_instance;

    public static UiManager? instance => s_instance is { IsDestroyed: false } ? s_instance : null;

    public void BackToMenu() => Engine.Scenes.LoadScene(Data.UserData.HomeScene);

    public void Retry() => Engine.Scenes.LoadScene(Index);

    public void NextLevel() => Engine.Scenes.LoadScene(Index + 1);

    /// <summary>
    /// Does nothing until a panel has been stored in SettingUI.
    /// </summary>
    public void SettingBtnClick() => SettingUI?.SetActive(true);

    public void SpinBtnClick() => SpinUI?.SetActive(true);

    public void BackBtnClick()
    {
    }

    protected override void Awake()
    {
        if (instance is not null && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        s_instance = this;
    }

    protected override void Start() => Index = GameObject.Scene.BuildIndex;

    protected override void OnDestroy()
    {
        // A rejected duplicate ends here too and must not clear the holder's slot.
        if (s_instance == this)
        {
            s_instance = null;
        }
    }
}
