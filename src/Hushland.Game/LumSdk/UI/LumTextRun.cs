using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>
/// A running single-line text: it enters on the right of its strip, crosses it at <see cref="speed"/>
/// and leaves on the left, then hides (with an animation, or at once) or runs again.
/// </summary>
public class LumTextRun : Behaviour
{
    public const float ParkedX = 100000f;

#pragma warning disable IDE1006 // the package's field names
    public RectTransform? rectContain;
    public RectTransform? rectText;
    public TextMesh? txtMeshContain;
    public Label? txtContain;
    public float speed = 200f;
    public bool isAutoHide;
    public GameObject? goHide;
    public bool isHaveAnim;
    public Animator? aminShowHide;
    public float startX;
    public float endX;
#pragma warning restore IDE1006

    /// <summary>True while the text crosses the strip.</summary>
    public bool IsMoving => rectText is not null && Engine.Tweens.IsTweening(rectText.Transform);

    /// <summary>Shows a new text: parked out of sight, then after a second set at the right edge and run.</summary>
    public void Init(string contain)
    {
        StopMove(false);
        SetX(ParkedX);
        if (!string.IsNullOrEmpty(contain))
        {
            if (txtMeshContain is not null)
            {
                txtMeshContain.Text = contain;
            }
            if (txtContain is not null)
            {
                txtContain.Text = contain;
                // The moving rectangle is as wide as its one line, so the run starts and ends just off the strip.
                rectText?.Size(txtContain.PreferredWidth, rectText.Size.Y);
            }
        }
        CancelInvoke(nameof(Begin));
        Invoke(nameof(Begin), Begin, 1f);
    }

    /// <summary>Moves the text to the left end at <see cref="speed"/>; at the end it hides or runs again.</summary>
    public void StartMove()
    {
        if (rectText is null || startX == endX || speed <= 0f)
        {
            return;
        }
        rectText.Transform.KillTweens(); // the run is a tween of the transform
        var distance = MathF.Abs(rectText.Transform.LocalPosition.X - endX);
        rectText.Transform.LocalMoveXTo(endX, distance / speed).SetEase(Ease.Linear).OnComplete(Arrived);
    }

    /// <summary>Stops the text where it is; with <paramref name="reset"/> it goes back to the right edge.</summary>
    public void StopMove(bool reset)
    {
        rectText?.Transform.KillTweens();
        if (reset)
        {
            SetX(startX);
        }
    }

    /// <summary>Called by the hide animation's end.</summary>
    public void OnAnimHideDone() => goHide?.SetActive(false);

    protected override void OnEnable()
    {
        if (rectText is not null && rectText.Size.X > 10f)
        {
            StartMove();
        }
    }

    protected override void OnDisable() => StopMove(false);

    private void Begin()
    {
        var textWidth = rectText?.Size.X ?? 0f;
        var stripWidth = rectContain?.Size.X ?? 0f;
        startX = textWidth / 2f + stripWidth / 2f + 50f;
        endX = -startX;
        SetX(startX);
        StartMove();
    }

    private void Arrived()
    {
        StopMove(false);
        if (isHaveAnim && aminShowHide is not null)
        {
            aminShowHide.SetTrigger("hide");
        }
        else if (isAutoHide)
        {
            goHide?.SetActive(false);
        }
        else
        {
            SetX(startX);
            StartMove();
        }
    }

    private void SetX(float x) => rectText?.Transform.SetLocalX(x);
}
