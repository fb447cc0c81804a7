using System.Collections;
using System.Globalization;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;

namespace Hushland.Game.Monetisation;

/// <summary>
/// A native ad in a screen: two seconds after the component is enabled the channel draws its ad
/// into <see cref="m_AdImage"/> (and <see cref="m_AdButton"/>, when set), once or, with
/// <see cref="bRepeatShow"/>, again every <see cref="m_RepeatInterval"/> real seconds, which the
/// channel may set. Disabling it, or a purchase that removes the ads, closes the ad.
/// </summary>
public sealed class NativeAdCtl : Behaviour
{
    public const float ShowDelay = 2f;

    /// <summary>A repeat faster than this would redraw the ad every frame.</summary>
    public const float ShortestRepeat = 1f;

#pragma warning disable IDE1006 // the component's field names
    public int m_AdID = 200;
    public GameObject? m_AdImage;
    public GameObject? m_AdButton;
    public bool bRepeatShow;
    public string m_SceneName = string.Empty;
    public float m_AdAlpha = 1f;
    public float m_ButtonAlpha = 1f;
    public bool m_bScaleAdButton;
    public float m_RepeatInterval = 15f;
#pragma warning restore IDE1006

    private AdServices Ads => AdServices.Of(Engine);

    public void showNative()
    {
        if (!bRepeatShow)
        {
            Show();
            return;
        }
        var state = Ads.GetPlacementState(m_AdID.ToString(CultureInfo.InvariantCulture));
        if (state.Count > 1 && float.TryParse(state[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var interval) && interval > 0f)
        {
            m_RepeatInterval = interval;
        }
        StopCoroutine(nameof(RepeatAd));
        StartCoroutine(nameof(RepeatAd), RepeatAd());
    }

    protected override void Awake() => Events.AddObserver(this, GameEvents.HideBanner, Close);

    protected override void OnEnable() => Invoke(nameof(showNative), showNative, ShowDelay);

    protected override void OnDisable() => Close();

    protected override void OnDestroy() => Events.RemoveObserver(this);

    private IEnumerator RepeatAd()
    {
        while (true)
        {
            Show();
            yield return new WaitForSecondsRealtime(MathF.Max(ShortestRepeat, m_RepeatInterval));
        }
    }

    private void Show() => Ads.ShowNativeAd(m_AdID, m_AdImage, m_AdButton, m_SceneName, m_AdButton is not null, m_AdAlpha, m_ButtonAlpha, m_bScaleAdButton);

    private void Close()
    {
        CancelInvoke(nameof(showNative));
        StopCoroutine(nameof(RepeatAd));
        Ads.CloseNativeAd();
    }
}
