using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;

namespace Hushland.Platform.UI;

/// <summary>
/// A short animation of user-interface objects over <see cref="Length"/> seconds: tracks that scale,
/// move (anchored position) or fade their targets from one value to another on an easing curve, and an
/// event at the end (<see cref="Ended"/>). Played by a <see cref="UIAnimator"/> when its trigger of the
/// clip's name is set.
/// </summary>
public sealed class UIClip
{
    private readonly List<(Ease Ease, Action<float> Apply)> _tracks = new();

    public UIClip(string name, float length)
    {
        Name = name;
        Length = Math.Max(0f, length);
    }

    /// <summary>The trigger that plays it.</summary>
    public string Name { get; }

    /// <summary>Seconds from the first pose to the last.</summary>
    public float Length { get; }

    /// <summary>Raised once when the clip reaches its end, after the last pose is applied.</summary>
    public Action? Ended { get; set; }

    public int TrackCount => _tracks.Count;

    /// <summary>Uniform local scale (z stays 1).</summary>
    public UIClip Scale(Transform target, float from, float to, Ease ease = Ease.OutQuad)
    {
        void Apply(float p)
        {
            var s = from + (to - from) * p;
            target.LocalScale = new Vector3(s, s, 1f);
        }
        _tracks.Add((ease, Apply));
        return this;
    }

    /// <summary>
    /// Anchored position; with <paramref name="inParentSizes"/> the values are fractions of the parent
    /// rectangle's size (1 = one parent width to the right), so a slide clears any screen.
    /// </summary>
    public UIClip Move(RectTransform target, Vector2 from, Vector2 to, Ease ease = Ease.OutQuad, bool inParentSizes = false)
    {
        void Apply(float p)
        {
            var v = from + (to - from) * p;
            if (inParentSizes)
            {
                v *= target.Transform.Parent?.GameObject.GetComponent<RectTransform>()?.Size ?? Vector2.Zero;
            }
            target.AnchoredPosition = v;
        }
        _tracks.Add((ease, Apply));
        return this;
    }

    /// <summary>Opacity of a canvas group or graphic.</summary>
    public UIClip Fade(IAlphaTarget target, float from, float to, Ease ease = Ease.Linear)
    {
        _tracks.Add((ease, p => target.Alpha = from + (to - from) * p));
        return this;
    }

    /// <summary>Any other value: <paramref name="apply"/> receives the eased progress 0..1.</summary>
    public UIClip Track(Action<float> apply, Ease ease = Ease.Linear)
    {
        _tracks.Add((ease, apply ?? throw new ArgumentNullException(nameof(apply))));
        return this;
    }

    /// <summary>Applies the pose at <paramref name="seconds"/> into the clip.</summary>
    public void Sample(float seconds)
    {
        var t = Length <= 0f ? 1f : Math.Clamp(seconds / Length, 0f, 1f);
        foreach (var (ease, apply) in _tracks)
        {
            apply(Easing.Evaluate(ease, t));
        }
    }
}
