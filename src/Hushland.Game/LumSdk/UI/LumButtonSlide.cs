using System.Collections;
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>
/// A tab selector: the highlight <see cref="goSelected"/> slides to the chosen tab, whose label turns
/// <see cref="cTextSelected"/> (cross-fading with the previous one) and whose button takes its
/// alternate look; with <see cref="scaleSelected"/> the chosen tab grows to <see cref="scaleTarget"/>.
/// </summary>
public class LumButtonSlide : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public Transform? goSelected;
    public List<LumButton> buttons = new();
    public List<Transform> transButtons = new();
    public List<Label?> txtButtons = new();
    public Color cTextNormal = Color.White;
    public Color cTextSelected = Color.Black;
    public float timeChange = 0.2f;
    public bool scaleSelected;
    public float scaleTarget = 1.1f;
    public float scaleTime = 0.2f;
    public int lastIndex = -1;
    public int currentIndex = -1;
    public UIEvent OnTabChange = new();
#pragma warning restore IDE1006

    private Tween? _fade;

    /// <summary>Selects tab <paramref name="index"/> without animation, and applies the looks once more at the end of the frame.</summary>
    public void Init(int index)
    {
        CancelAll();
        lastIndex = currentIndex;
        currentIndex = index;
        SetupAll();
        if (GameObject.ActiveInHierarchy)
        {
            StartCoroutine(SetupAtEndOfFrame());
        }
    }

    /// <summary>A tap on tab <paramref name="index"/>: nothing when it is already the current one.</summary>
    public void ButtonSelectedClickListener(int index)
    {
        if (index == currentIndex || index < 0 || index >= transButtons.Count)
        {
            return;
        }
        CancelAll();
        lastIndex = currentIndex;
        currentIndex = index;
        if (timeChange > 0f)
        {
            goSelected?.LocalMoveTo(transButtons[index].LocalPosition, MathF.Max(0f, timeChange - 0.01f));
            if (scaleSelected)
            {
                transButtons[index].ScaleTo(scaleTarget, scaleTime);
            }
            var now = LabelAt(currentIndex);
            var before = LabelAt(lastIndex);
            _fade = Engine.Tweens.Value(this, 0f, 1f, timeChange, t =>
            {
                if (now is not null)
                {
                    now.Color = Color.Lerp(cTextNormal, cTextSelected, t);
                }
                if (before is not null)
                {
                    before.Color = Color.Lerp(cTextSelected, cTextNormal, t);
                }
            }).SetEase(Ease.Linear).OnComplete(SetupAll);
        }
        else
        {
            SetupAll();
        }
        OnTabChange.Invoke(e => Log.Exception(e, $"{this} tab change"));
    }

    /// <summary>Every look as the current tab wants it: highlight on it, its button's alternate look, its label selected.</summary>
    public void SetupAll()
    {
        if (currentIndex < 0 || currentIndex >= transButtons.Count)
        {
            return;
        }
        if (goSelected is not null)
        {
            goSelected.LocalPosition = transButtons[currentIndex].LocalPosition;
        }
        for (var i = 0; i < buttons.Count; i++)
        {
            buttons[i].SetupAll(i != currentIndex);
        }
        for (var i = 0; i < txtButtons.Count; i++)
        {
            if (txtButtons[i] is { } label)
            {
                label.Color = i == currentIndex ? cTextSelected : cTextNormal;
            }
        }
        if (scaleSelected)
        {
            if (lastIndex >= 0 && lastIndex < transButtons.Count && lastIndex != currentIndex)
            {
                transButtons[lastIndex].LocalScale = Vector3.One;
            }
            transButtons[currentIndex].LocalScale = new Vector3(scaleTarget, scaleTarget, 1f);
        }
    }

    /// <summary>Stops the highlight, the growing tab and the label fade where they are.</summary>
    public void CancelAll()
    {
        goSelected?.KillTweens();
        foreach (var t in transButtons)
        {
            t.KillTweens();
        }
        _fade?.Kill();
        _fade = null;
    }

    public void Disable() => SetButtons(false);

    public void Enable() => SetButtons(true);

    /// <summary>No tab selected; with <paramref name="keepGoSelect"/> the highlight stays where it is.</summary>
    public void SetNone(bool keepGoSelect)
    {
        if (!keepGoSelect)
        {
            CancelAll();
            goSelected?.GameObject.SetActive(false);
            if (LabelAt(currentIndex) is { } label)
            {
                label.Color = cTextNormal;
            }
        }
        foreach (var b in buttons)
        {
            b.SetupAll(true);
        }
        if (currentIndex >= 0 && currentIndex < transButtons.Count)
        {
            transButtons[currentIndex].LocalScale = Vector3.One;
        }
        currentIndex = -1;
    }

    protected override void Awake()
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            var index = i;
            buttons[i].OnClick.AddListener(() => ButtonSelectedClickListener(index));
        }
    }

    protected override void OnDestroy() => CancelAll();

    private IEnumerator SetupAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        SetupAll();
    }

    private void SetButtons(bool on)
    {
        foreach (var b in buttons)
        {
            b.Interactable = on;
        }
    }

    private Label? LabelAt(int i) => i >= 0 && i < txtButtons.Count ? txtButtons[i] : null;
}
