using System.Numerics;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>
/// Draws a home figure's dance: the skeleton says which dance plays, and this picks the look's poses
/// for its beats and moves the body (hop, sway, bounce) so the figure looks alive on the home screen.
/// </summary>
public sealed class HomeFigure : Behaviour
{
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);

    public string LookKey { get; set; } = "skin1";

    public SkeletonAnimation? Skeleton { get; set; }

    public Image? Body { get; set; }

    /// <summary>The pose picture shown now ("idle", "win", …), for tests and tools.</summary>
    public string Pose { get; private set; } = "idle";

    protected override void LateUpdate()
    {
        if (Body is null)
        {
            return;
        }
        var track = Skeleton?.Current;
        var t = track?.Time ?? 0f;
        var dance = track is { Active: true } ? track.Name : "idle";
        var (pose, offset, rotation, scale) = Move(dance, t);
        Pose = pose;
        Body.Sprite = Picture(pose);
        var rect = Body.RectTransform;
        rect.AnchoredPosition = offset;
        Body.Transform.LocalRotation = rotation;
        Body.Transform.LocalScale = new Vector3(scale, 1f);
    }

    /// <summary>Pose, body offset (canvas units), tilt (degrees) and squash (x, y) of a dance at time <paramref name="t"/>.</summary>
    private static (string Pose, Vector2 Offset, float Rotation, Vector2 Scale) Move(string dance, float t)
    {
        switch (dance)
        {
            case "dance":
                {
                    // Hop on every beat, landing with the arms up on every other one.
                    const float beat = 0.45f;
                    var phase = t / beat;
                    var hop = MathF.Abs(MathF.Sin(phase * MathF.PI));
                    var pose = (int)phase % 2 == 0 ? "win" : "idle";
                    return (pose, new Vector2(0f, hop * 22f), MathF.Sin(phase * MathF.PI) * 5f, Vector2.One);
                }
            case "dance2":
                {
                    // Step from side to side.
                    const float step = 0.3f;
                    var sway = MathF.Sin(t * MathF.Tau / (step * 4f));
                    var pose = (int)(t / step) % 2 == 0 ? "run1" : "run2";
                    return (pose, new Vector2(sway * 26f, MathF.Abs(sway) * 8f), -sway * 8f, Vector2.One);
                }
            case "hiphop_home":
                {
                    // Bounce in place, squashing on the down beat.
                    const float beat = 0.5f;
                    var bounce = MathF.Abs(MathF.Sin(t * MathF.PI / beat));
                    var pose = (int)(t / beat) % 2 == 0 ? "carry" : "win";
                    return (pose, new Vector2(0f, bounce * 12f), 0f, new Vector2(1f + (1f - bounce) * 0.05f, 1f - (1f - bounce) * 0.07f));
                }
            default:
                return ("idle", new Vector2(0f, MathF.Sin(t * 3f) * 3f), 0f, Vector2.One);
        }
    }

    private Sprite? Picture(string pose)
    {
        if (!_sprites.TryGetValue(pose, out var sprite))
        {
            sprite = Engine.Resources.LoadSprite($"Characters/{LookKey}/{pose}");
            _sprites[pose] = sprite;
        }
        return sprite;
    }
}
