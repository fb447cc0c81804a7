using System.Numerics;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>
/// How each kind of layer moves: the clips it has (length, and what they slide, scale and fade), the
/// key it opens and closes with, what the layer below it does meanwhile, and how a key starts. The
/// builder makes the clips from it, the layer plays its keys by it and the stack shows and hides by it,
/// so a kind of layer is described once.
/// </summary>
public sealed class LumLayerMotion
{
    public const float SlideSeconds = 0.35f;
    public const float PopupOpenSeconds = 0.3f;
    public const float PopupCloseSeconds = 0.2f;
    public const float FadeSeconds = 0.25f;

    /// <summary>A sliding or fading layer waits this long before its clip, so the layer it replaces can start to move.</summary>
    public const float StartDelay = 0.2f;

    /// <summary>One clip: its key, its length and the tracks it plays on the content (its rectangle, transform and group).</summary>
    public sealed record Clip(LumLayer.AnimKey Key, float Seconds, Func<UIClip, RectTransform, CanvasGroup, UIClip> Tracks);

    private LumLayerMotion(LumLayer.AnimType type) => Type = type;

    public LumLayer.AnimType Type { get; }

    /// <summary>The clips of this kind; empty for a layer that does not animate.</summary>
    public IReadOnlyList<Clip> Clips { get; private init; } = [];

    /// <summary>The key a layer of this kind opens with; null: it appears at once.</summary>
    public LumLayer.AnimKey? OpenKey { get; private init; }

    /// <summary>The key it closes with; null: it goes at once.</summary>
    public LumLayer.AnimKey? CloseKey { get; private init; }

    /// <summary>Opening slides the layer below away (Hide) and closing brings it back (ReOpen).</summary>
    public bool MovesLayerBelow { get; private init; }

    /// <summary>Input stays on while a clip plays (a popup takes touches while it opens).</summary>
    public bool InputDuringClips { get; private init; }

    /// <summary>The keys that start after <see cref="StartDelay"/> rather than at once.</summary>
    public IReadOnlySet<LumLayer.AnimKey> DelayedKeys { get; private init; } = new HashSet<LumLayer.AnimKey>();

    /// <summary>The clip of <paramref name="key"/>, or null when this kind has none (a popup neither slides out nor back in).</summary>
    public Clip? ClipOf(LumLayer.AnimKey key)
    {
        foreach (var c in Clips)
        {
            if (c.Key == key)
            {
                return c;
            }
        }
        return null;
    }

    public static LumLayerMotion Of(LumLayer.AnimType type) => s_motions[(int)type];

    private static readonly LumLayerMotion[] s_motions =
    [
        new(LumLayer.AnimType.None),
        new(LumLayer.AnimType.Slide)
        {
            OpenKey = LumLayer.AnimKey.Open,
            CloseKey = LumLayer.AnimKey.Close,
            MovesLayerBelow = true,
            DelayedKeys = new HashSet<LumLayer.AnimKey> { LumLayer.AnimKey.Open, LumLayer.AnimKey.Close, LumLayer.AnimKey.Hide, LumLayer.AnimKey.ReOpen },
            Clips =
            [
                new(LumLayer.AnimKey.Open, SlideSeconds, (c, r, _) => c.Move(r, Vector2.UnitX, Vector2.Zero, Ease.OutCubic, inParentSizes: true)),
                new(LumLayer.AnimKey.Close, SlideSeconds, (c, r, _) => c.Move(r, Vector2.Zero, Vector2.UnitX, Ease.InCubic, inParentSizes: true)),
                new(LumLayer.AnimKey.Hide, SlideSeconds, (c, r, _) => c.Move(r, Vector2.Zero, -Vector2.UnitX, Ease.InCubic, inParentSizes: true)),
                new(LumLayer.AnimKey.ReOpen, SlideSeconds, (c, r, _) => c.Move(r, -Vector2.UnitX, Vector2.Zero, Ease.OutCubic, inParentSizes: true)),
            ],
        },
        new(LumLayer.AnimType.Popup)
        {
            OpenKey = LumLayer.AnimKey.OpenPopup,
            CloseKey = LumLayer.AnimKey.ClosePopup,
            InputDuringClips = true,
            Clips =
            [
                new(LumLayer.AnimKey.OpenPopup, PopupOpenSeconds, (c, r, g) => c.Scale(r.Transform, 0.6f, 1f, Ease.OutBack).Fade(g, 0f, 1f, Ease.OutQuad)),
                new(LumLayer.AnimKey.ClosePopup, PopupCloseSeconds, (c, r, g) => c.Scale(r.Transform, 1f, 0.8f, Ease.InQuad).Fade(g, 1f, 0f, Ease.InQuad)),
            ],
        },
        new(LumLayer.AnimType.Normal)
        {
            OpenKey = LumLayer.AnimKey.Open,
            CloseKey = LumLayer.AnimKey.Close,
            // Hide and ReOpen come when a sliding layer covers or uncovers this one.
            DelayedKeys = new HashSet<LumLayer.AnimKey> { LumLayer.AnimKey.Hide, LumLayer.AnimKey.ReOpen },
            Clips =
            [
                new(LumLayer.AnimKey.Open, FadeSeconds, (c, r, g) => c.Scale(r.Transform, 0.96f, 1f, Ease.OutQuad).Fade(g, 0f, 1f, Ease.OutQuad)),
                new(LumLayer.AnimKey.Close, FadeSeconds, (c, _, g) => c.Fade(g, 1f, 0f, Ease.InQuad)),
                new(LumLayer.AnimKey.Hide, FadeSeconds, (c, _, g) => c.Fade(g, 1f, 0f, Ease.InQuad)),
                new(LumLayer.AnimKey.ReOpen, FadeSeconds, (c, _, g) => c.Fade(g, 0f, 1f, Ease.OutQuad)),
            ],
        },
    ];
}
