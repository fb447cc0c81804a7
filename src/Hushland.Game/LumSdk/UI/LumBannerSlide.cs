/*
 * Fills a carousel's strip with pictures and owns their textures. Init resets the view and calls
 * ShowSlot for each usable slot, which takes the picture from a saved file or starts Download;
 * both ways end in Use, which puts one sprite on the slot and on the fakes that mirror it. Layout
 * and sliding agree through width: slot i lies at width * i, and the strip moves to -width * i to
 * show it. Init ends by starting the automatic slide, which shares indexCurrent and countDown.
 */
using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.Timing;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;
using LumSdk.Support;

namespace LumSdk.UI;

/// <summary>
/// A picture carousel fed from addresses: one slot per picture on a strip that slides, page dots, a
/// loading marker per slot, fake copies of the last and first pictures at the ends for the wrap, an
/// automatic slide, and swipes and taps through <see cref="lumHandAction"/>. Downloaded pictures are
/// kept in the game's files and reused on later runs. Sliding is in LumBannerSlide.Slide.cs.
/// </summary>
public partial class LumBannerSlide : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public LumHandAction? lumHandAction;
    public Image? imgBannerFakeTop;
    public Image? imgBannerFakeBottom;
    public List<Image> imgBanners = new();
    public List<Button> btDots = new();
    public List<GameObject> goLoadings = new();
    public Transform? goImgBanner;
    public float width = 800f;
    public float timeMove = 0.4f;
    /// <summary>
    /// The timer's first span is this value in full; after a slide it restarts at countDownDefault
    /// - timeMove, 4 - 0.4 = 3.6 s with the defaults.
    /// </summary>
    public float countDownDefault = 4f;
    public float delayFirst = 2f;
    public int indexClick;
    public int indexCurrent;
    public float countDown;
    public List<string> urlBanners = new();
    /// <summary>
    /// Filled in order of arrival, not of slot, so an index here does not name a page.
    /// </summary>
    public List<PixelTexture> texBanners = new();
    public UIEvent OnBannerClick = new();
    public UIEvent OnBannerSlide = new();
#pragma warning restore IDE1006

    /// <summary>Shows the pictures at <paramref name="urls"/>; the same list again only restarts the automatic slide.</summary>
    public void Init(List<string> urls)
    {
        // An empty list never takes this shortcut, so passing one clears the carousel even when it
        // is already empty.
        if (urls.Count == urlBanners.Count && urls.SequenceEqual(urlBanners, StringComparer.Ordinal) && urlBanners.Count > 0)
        {
            StartAutoSlide(true);
            return;
        }
        ClearTexBanners();
        // A copy, so that a caller who edits its list and passes it again is compared with what is
        // shown, not with itself.
        urlBanners = new List<string>(urls);
        indexCurrent = 0;
        foreach (var slot in imgBanners)
        {
            slot.GameObject.SetActive(false);
        }
        foreach (var dot in btDots)
        {
            dot.GameObject.SetActive(false);
        }
        foreach (var loading in goLoadings)
        {
            loading.SetActive(false);
        }
        if (goImgBanner is not null)
        {
            goImgBanner.LocalPosition = System.Numerics.Vector3.Zero;
        }
        // A slot needs an address, an image, a dot and a marker, so the shortest list decides: 5
        // addresses with 3 dots give 3 slots.
        var count = Math.Min(urlBanners.Count, Math.Min(imgBanners.Count, Math.Min(btDots.Count, goLoadings.Count)));
        for (var i = 0; i < count; i++)
        {
            ShowSlot(i, count);
        }
        // The last picture's copy lies left of slot 0 and the first one's right of the last slot:
        // with 3 slots of 800, at -800 and 2400. A wrapping slide ends on one of them, then jumps
        // to the real slot.
        imgBannerFakeTop?.Transform.SetLocalX(-width);
        imgBannerFakeBottom?.Transform.SetLocalX(width * count);
        if (count > 0)
        {
            btDots[0].Interactable = false;
        }
        StartAutoSlide(false);
    }

    /// <summary>Destroys the loaded pictures; the carousel owns them.</summary>
    public void ClearTexBanners()
    {
        foreach (var t in texBanners)
        {
            t.Destroy();
        }
        // Emptied so that a later Init or OnDestroy does not destroy the same textures again.
        texBanners.Clear();
    }

    /// <summary>
    /// Dots get their listeners only here, so btDots must be filled before the object wakes.
    /// </summary>
    protected override void Awake()
    {
        lumHandAction?.OnHandActionCallback.AddListener(OnHandActionListener);
        for (var i = 0; i < btDots.Count; i++)
        {
            // A copy per pass: the lambda would otherwise share i and report btDots.Count for
            // every dot.
            var index = i;
            btDots[i].OnClick.AddListener(() => BtDotClickListener(index));
        }
    }

    protected override void OnDestroy() => ClearTexBanners();

    private void ShowSlot(int i, int count)
    {
        btDots[i].GameObject.SetActive(true);
        btDots[i].Interactable = true;
        var slot = imgBanners[i];
        slot.Transform.SetLocalX(width * i);
        // Alpha 0 keeps the slot unseen until Use turns it white.
        slot.Color = new Color(1f, 1f, 1f, 0f);
        slot.GameObject.SetActive(true);
        goLoadings[i].SetActive(true);
        // The first picture also feeds the copy after the end, the last one the copy before the
        // start; a single picture feeds both.
        var fake = i == 0 ? imgBannerFakeBottom : null;
        var fakeLast = i == count - 1 ? imgBannerFakeTop : null;
        foreach (var f in new[] { fake, fakeLast })
        {
            if (f is not null)
            {
                f.GameObject.SetActive(true);
                f.Color = new Color(1f, 1f, 1f, 0f);
            }
        }
        var url = urlBanners[i];
        // The part after the last slash is the file name. Without a slash LastIndexOf gives -1, so
        // the slice starts at 0 and takes the whole address.
        var name = url[(url.LastIndexOf('/') + 1)..];
        if (FileHelper.Exists(Engine, name) && FileHelper.LoadTexture(Engine, name, false) is { } saved)
        {
            Use(i, saved, fake, fakeLast);
            return;
        }
        StartCoroutine("Download" + i, Download(i, url, name, fake, fakeLast));
    }

    /// <summary>
    /// The callback stores the texture in a local, which is read once the inner download has
    /// finished; null means it delivered none.
    /// </summary>
    private IEnumerator Download(int i, string url, string name, Image? fake, Image? fakeLast)
    {
        PixelTexture? texture = null;
        yield return LumCommon.DownloadImageFromURL(Engine, url, t => texture = t);
        if (texture is null)
        {
            // The slot stays transparent with its marker up.
            yield break;
        }
        FileHelper.SaveTextureToFile(Engine, texture, name);
        Use(i, texture, fake, fakeLast);
    }

    /// <summary>
    /// Last step for saved and downloaded pictures alike. Adding the texture to texBanners hands it
    /// to the carousel, which destroys it in ClearTexBanners.
    /// </summary>
    private void Use(int i, PixelTexture texture, Image? fake, Image? fakeLast)
    {
        goLoadings[i].SetActive(false);
        var sprite = LumCommon.ConvertTexture2DSprite(texture);
        var slot = imgBanners[i];
        slot.Sprite = sprite;
        slot.Color = Color.White;
        foreach (var f in new[] { fake, fakeLast })
        {
            if (f is not null)
            {
                f.Sprite = sprite;
                f.Color = Color.White;
            }
        }
        texBanners.Add(texture);
    }
}
