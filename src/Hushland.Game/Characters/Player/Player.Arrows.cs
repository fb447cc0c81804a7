using System.Numerics;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;

namespace Hushland.Game.Characters.Player;

public sealed partial class Player
{
    private const float HintSeconds = 20f;
    private const float HintRange = 60f;
    private const float ArrowRestDistance = 2f;

    private readonly List<Collider2D> _hintTargets = new();
    private Comparison<Collider2D>? _byDistance;
    private Vector2 _sortOrigin;

    protected override void LateUpdate()
    {
        var me = GameManager.Flat(Transform.Position);
        if (box)
        {
            foreach (var a in ObjectInstructions)
            {
                a.GameObject.SetActive(false);
            }
            if (ObjectInstructionsWin is { } win)
            {
                win.GameObject.SetActive(true);
                var offset = GameManager.Win_Pos - me;
                var clamped = Vector2.Clamp(offset, minpos, maxpos);
                win.Position = new Vector3(me + clamped, Transform.Position.Z + 1f);
                PointAt(win, offset);
            }
            return;
        }
        ObjectInstructionsWin?.GameObject.SetActive(false);
        if (GameManager.Instance is not { } gm || gm.currentTime > HintSeconds)
        {
            ShowGuideArrow(me);
            return;
        }
        Engine.Physics.OverlapCircleAll(me, HintRange, _hintTargets, LevelLayers.HintMask);
        _sortOrigin = me;
        _byDistance ??= (a, b) => Vector2.DistanceSquared(Center(a), _sortOrigin).CompareTo(Vector2.DistanceSquared(Center(b), _sortOrigin));
        _hintTargets.Sort(_byDistance);
        for (var i = 0; i < ObjectInstructions.Length; i++)
        {
            var arrow = ObjectInstructions[i];
            if (i >= _hintTargets.Count)
            {
                arrow.GameObject.SetActive(false);
                continue;
            }
            var target = Center(_hintTargets[i]);
            arrow.GameObject.SetActive(Vector2.Distance(target, GameManager.Flat(arrow.Position)) > ArrowRestDistance);
            arrow.Position = new Vector3(me + HintOffset(target - me, minpos, maxpos), Transform.Position.Z);
            PointAt(arrow, target - me);
        }
    }

    /// <summary>Where the first round's guide points (a box to fetch); null when there is no guide.</summary>
    public Vector2? GuideTarget { get; set; }

    /// <summary>Before the last seconds' hints, the guide's one arrow (the others stay away).</summary>
    private void ShowGuideArrow(Vector2 me)
    {
        for (var i = 0; i < ObjectInstructions.Length; i++)
        {
            var arrow = ObjectInstructions[i];
            if (i > 0 || GuideTarget is not { } target || !IsAlivePlayer)
            {
                arrow.GameObject.SetActive(false);
                continue;
            }
            var offset = target - me;
            var length = offset.Length();
            arrow.GameObject.SetActive(length > ArrowRestDistance);
            // Close by the character, in its light, pointing the way: an arrow on a box out in the dark
            // would not be seen.
            var step = length > 1e-4f ? offset / length * MathF.Min(GuideArrowDistance, length) : Vector2.Zero;
            arrow.Position = new Vector3(me + step, Transform.Position.Z);
            PointAt(arrow, offset);
        }
    }

    /// <summary>How far from the character the guide's arrow stands, towards its box.</summary>
    private const float GuideArrowDistance = 1.8f;

    /// <summary>
    /// Where a hint arrow sits relative to the character: on its target when that is on screen, else
    /// on the edge of the arrows' rectangle along the line to it (the vertical edge is tried first).
    /// </summary>
    public static Vector2 HintOffset(Vector2 d, Vector2 min, Vector2 max)
    {
        if (d.Y > max.Y || d.Y < min.Y)
        {
            var bound = d.Y > max.Y ? max.Y : min.Y;
            return new Vector2(d.X * bound / d.Y, bound);
        }
        if (d.X > max.X || d.X < min.X)
        {
            var bound = d.X > max.X ? max.X : min.X;
            return new Vector2(bound, d.Y * bound / d.X);
        }
        return d;
    }

    /// <summary>The pointer's turn: minus the sign of dx times the angle between straight up and the offset.</summary>
    public static float PointerAngle(Vector2 d)
    {
        if (d.X == 0f)
        {
            return 0f;
        }
        var angle = MathF.Acos(Math.Clamp(d.Y / MathF.Max(d.Length(), 1e-6f), -1f, 1f)) * (180f / MathF.PI);
        return -MathF.Sign(d.X) * angle;
    }

    private static Vector2 Center(Collider2D c) => GameManager.Flat(c.Transform.Position);

    private readonly HintArrow _hint = new();

    private void PointAt(Transform arrow, Vector2 offset) => _hint.PointAt(Engine, arrow, offset);
}
