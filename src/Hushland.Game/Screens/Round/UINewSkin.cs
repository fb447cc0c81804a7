using System.Numerics;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Round;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The new-skin offer at the top of the win screen's progress: a video takes the drawn skin (and a
/// ruby), or 10000 coins when every skin is owned; declining resets the progress too.
/// The grant and its coin burst are in UINewSkin.Reward.cs.
/// </summary>
public sealed partial class UINewSkin : LumLayer
{
    public const string LayerName = "UINewSkin";
    public static readonly LocalText NoSkinTitle = LocalText.Of("newSkin.noSkinTitle");
    public const string NoSkinValue = "+10000";
    public const int NoSkinCoins = 10000;

#pragma warning disable IDE1006 // the offer's field names
    public Image? imgIcon;
    public GameObject? Panel;
    public Transform? coinTransform;
    public Transform? rubyTransform;
    public GameObject[] TweenObj = [];
    public Button? btnClaim;
    public Button? btnNothank;
    public Label? valueText;
    public Label? titleText;
    public SkinItem? skinItem;
#pragma warning restore IDE1006

    /// <summary>Where the offered skin's figure stands (the portrait is shown only when there is no figure).</summary>
    public RectTransform? FigureStage { get; set; }

    /// <summary>The offered skin, whole and dancing, or null when the offer is coins or the skin has no figure.</summary>
    public GameObject? Figure { get; private set; }

    public override void ShowLayer()
    {
        base.ShowLayer();
        Play("UnlockAchievement");
        if (Panel is not null)
        {
            Panel.Transform.KillTweens();
            Panel.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            Panel.Transform.ScaleTo(1f, 1f).SetEase(Ease.OutElastic);
        }
    }

    public void OnInit(SkinItem? skinItem)
    {
        this.skinItem = skinItem;
        if (imgIcon is null)
        {
            return;
        }
        imgIcon.GameObject.SetActive(true);
        if (Figure is not null)
        {
            Destroy(Figure);
            Figure = null;
        }
        if (skinItem is not null)
        {
            imgIcon.Sprite = Engine.Resources.LoadSprite("Avatar/" + skinItem.SkinObject.name);
            imgIcon.SetNativeSize();
            imgIcon.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            valueText?.GameObject.SetActive(false);
            ShowFigure(skinItem.SkinObject.name);
            return;
        }
        imgIcon.RectTransform.SizeDelta = new Vector2(300f, 230f);
        imgIcon.Sprite = Engine.Resources.LoadSprite("Item/+Coin");
        if (titleText is not null)
        {
            titleText.SetText(NoSkinTitle);
        }
        if (valueText is not null)
        {
            valueText.Text = NoSkinValue;
            valueText.GameObject.SetActive(true);
        }
    }

    /// <summary>The skin as it will look in a round: its dancing figure in place of the portrait.</summary>
    private void ShowFigure(string skin)
    {
        if (FigureStage is null || Engine.Resources.GetTemplate(Home.FigureTemplates.Folder + skin) is not { } template)
        {
            return;
        }
        Figure = Engine.Resources.Instantiate(template, FigureStage.Transform);
        Figure.Transform.LocalScale = new Vector3(NewSkinLayout.FigureScale, NewSkinLayout.FigureScale, 1f);
        if (Figure.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
        }
        imgIcon?.GameObject.SetActive(false);
    }

    public void OnClickClaim()
    {
        Play("ButtonClick");
        var ads = AdServices.Of(Engine);
        ads.ShowRewardedVideo(ads.Settings.rewardNewSkin, OnVideoWatched);
    }

    public void OnClickClose()
    {
        Play("ButtonClick");
        ResetWinProgress();
        BtnInter();
        ShrinkAndClose();
    }

    public void OnClose() => ShrinkAndClose();

    public void BtnInter()
    {
        btnClaim?.GameObject.SetActive(false);
        btnNothank?.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        foreach (var obj in TweenObj)
        {
            obj.SetActive(false);
        }
    }

    private static void ResetWinProgress()
    {
        UIYouSuvived.isSkin = true;
        UIYouSuvived.Proccess = 0;
    }

    private void ShrinkAndClose()
    {
        if (Panel is null)
        {
            Close();
            return;
        }
        Panel.Transform.KillTweens();
        Panel.Transform.ScaleTo(0f, 0.5f).SetEase(Ease.InOutCirc).OnComplete(Close);
    }

    private void Play(string sound) => RoundAudio.Play(Engine, sound);
}
