using Hushland.Game.Data;
using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Monetisation;

#pragma warning disable IDE1006 // the component's names are the game's
/// <summary>
/// The review prompt: once the player has won the settings' number of rounds, the home screen asks
/// for a review when nothing else is open over it. Rating it or saying no stores "isCanShow" and the
/// prompt never shows again; the corner close only puts it off until the next run.
/// </summary>
public sealed partial class setMyHaoPing
{
    /// <summary>Seconds the home screen stays clear of popups before the prompt shows.</summary>
    public const float CalmSeconds = 1.5f;

    private GameObject? _menu;
    private bool _askedThisRun;
    private bool? _answered;
    private float _calm;

    /// <summary>True once the player answered the prompt, in this run or an earlier one.</summary>
    public bool ReviewAnswered => _answered ??= Engine.Storage.GetInt(SaveKeys.isCanShow) == 1;

    /// <summary>The prompt is on screen.</summary>
    public bool IsReviewShowing => _menu.IsAlive() && _menu!.ActiveSelf;

    /// <summary>Shows the ask, whatever the conditions; the check in <see cref="Update"/> calls it when they hold.</summary>
    public void ShowReview()
    {
        _askedThisRun = true;
        isCanShowPanel = true;
        var menu = Menu();
        menu.SetActive(true);
        menu.Transform.Find(ReviewPromptView.AskName)?.GameObject.SetActive(true);
        menu.Transform.Find(ReviewPromptView.ThanksName)?.GameObject.SetActive(false);
    }

    /// <summary>The player rated the game: never ask again, and say thanks.</summary>
    public void haoPingCallBack()
    {
        if (!isCanShowPanel)
        {
            return;
        }
        isCanShowPanel = false;
        StoreAnswer();
        var menu = Engine.Find(ReviewPromptView.CanvasName);
        menu?.Transform.Find(ReviewPromptView.AskName)?.GameObject.SetActive(false);
        menu?.Transform.Find(ReviewPromptView.ThanksName)?.GameObject.SetActive(true);
    }

    /// <summary>The player does not want to rate it: that is an answer too, so the prompt never comes back.</summary>
    public void DeclineReview()
    {
        if (!isCanShowPanel)
        {
            return;
        }
        isCanShowPanel = false;
        StoreAnswer();
        CloseReview();
    }

    /// <summary>The corner close: not an answer; the prompt may ask again in a later run.</summary>
    public void LaterReview()
    {
        isCanShowPanel = false;
        CloseReview();
    }

    public void CloseReview() => _menu?.SetActive(false);

    protected override void Update()
    {
        if (_askedThisRun || !MayAsk())
        {
            _calm = 0f;
            return;
        }
        _calm += Time.UnscaledDeltaTime;
        if (_calm >= CalmSeconds)
        {
            ShowReview();
        }
    }

    /// <summary>On the home screen with nothing over it, after enough wins, never once answered.</summary>
    private bool MayAsk()
    {
        var wanted = Ads.Settings.reviewPromptAfterWins;
        if (wanted <= 0 || Engine.Scenes.ActiveScene.Name != UserData.HomeScene || UserData.Instance is not { IsLoaded: true } user)
        {
            return false;
        }
        var stack = LumLayerController.Instance;
        if (stack is null || stack.GetCurrentLayer(LumLayer.Position.Top) is not null || stack.GetCurrentLayer(LumLayer.Position.Middle) is not null
            || stack.layerLoading?.gVisual is { ActiveSelf: true } || Engine.FindObjectOfType<SponsoredBreak>() is not null)
        {
            return false;
        }
        var wins = 0L;
        foreach (var record in user.GameData.SurviveLevels)
        {
            wins += Math.Max(0, record.survive);
        }
        return wins >= wanted && !ReviewAnswered;
    }

    private void StoreAnswer()
    {
        Engine.Storage.SetInt(SaveKeys.isCanShow, 1);
        _answered = true;
    }

    private GameObject Menu()
    {
        if (!_menu.IsAlive())
        {
            _menu = ReviewPromptView.Build(this);
        }
        return _menu!;
    }
}
#pragma warning restore IDE1006
