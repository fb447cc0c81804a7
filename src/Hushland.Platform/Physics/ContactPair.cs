using System.Numerics;

namespace Hushland.Platform.Physics;

/// <summary>Two colliders that overlap, as tracked from step to step (A has the lower id).</summary>
internal sealed class ContactPair
{
    public Collider2D A { get; private set; } = null!;

    public Collider2D B { get; private set; } = null!;

    public bool IsTrigger { get; private set; }

    /// <summary>Set once the pair's exit is due; it then leaves the live list.</summary>
    public bool Ended { get; set; }

    /// <summary>The physics step in which the pair was last seen overlapping.</summary>
    public long SeenStep { get; set; }

    /// <summary>The physics step in which the pair began.</summary>
    public long EnteredStep { get; private set; }

    /// <summary>Contact normal from A towards B, for solid pairs.</summary>
    public Vector2 Normal { get; set; }

    public Vector2 Point { get; set; }

    /// <summary>What A's behaviours are told (A's own collider as <see cref="Collision2D.OtherCollider"/>).</summary>
    public Collision2D? ForA { get; private set; }

    public Collision2D? ForB { get; private set; }

    private Collision2D? _reportA;
    private Collision2D? _reportB;

    public static long KeyOf(Collider2D a, Collider2D b) => a.Id < b.Id
        ? ((long)a.Id << 32) | (uint)b.Id
        : ((long)b.Id << 32) | (uint)a.Id;

    public void Begin(Collider2D a, Collider2D b, bool isTrigger, long step)
    {
        A = a;
        B = b;
        IsTrigger = isTrigger;
        Ended = false;
        SeenStep = step;
        EnteredStep = step;
        Normal = Vector2.Zero;
        Point = Vector2.Zero;
        // The pair is pooled, and so are its reports (see Collision2D).
        ForA = isTrigger ? null : _reportA?.Reuse(b, a) ?? (_reportA = new Collision2D(b, a, Vector2.Zero, Vector2.Zero));
        ForB = isTrigger ? null : _reportB?.Reuse(a, b) ?? (_reportB = new Collision2D(a, b, Vector2.Zero, Vector2.Zero));
    }

    /// <summary>Brings the two collision reports up to date with the last contact geometry.</summary>
    public void RefreshCollisions()
    {
        ForA?.Refresh(-Normal, Point);
        ForB?.Refresh(Normal, Point);
    }

    public void Clear()
    {
        A = null!;
        B = null!;
        _reportA?.Release();
        _reportB?.Release();
        ForA = null;
        ForB = null;
    }
}
