/*
 * Records physics callbacks as text, so that a test can compare a whole contact history, step
 * numbers included, with one list. Each override passes through one formatter, and collision
 * enters also keep a copy of their report.
 */
using Hushland.Platform.Core;
using Hushland.Platform.Physics;

namespace Hushland.Platform.Tests.Physics;

/// <summary>Writes every contact callback its object receives as "Kind:other@step".</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Entries { get; } = new();

    public List<Collision2D> Collisions { get; } = new();

    /// <summary>
    /// The colon is part of the prefix, so a kind matches only as a whole word.
    /// </summary>
    public int Count(string kind) => Entries.Count(e => e.StartsWith(kind + ":", StringComparison.Ordinal));

    private void Note(string kind, Collider2D other) => Entries.Add($"{kind}:{other.Name}@{Engine.Physics.StepCount}");

    protected internal override void OnTriggerEnter2D(Collider2D other) => Note("TriggerEnter", other);

    protected internal override void OnTriggerStay2D(Collider2D other) => Note("TriggerStay", other);

    protected internal override void OnTriggerExit2D(Collider2D other) => Note("TriggerExit", other);

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Note("CollisionEnter", collision.Collider);
        // Copied because reports are pooled with their contacts: a kept reference could later show
        // another contact's colliders.
        Collisions.Add(new Collision2D(collision.Collider, collision.OtherCollider, collision.Normal, collision.Point));
    }

    protected internal override void OnCollisionStay2D(Collision2D collision) => Note("CollisionStay", collision.Collider);

    protected internal override void OnCollisionExit2D(Collision2D collision) => Note("CollisionExit", collision.Collider);
}
