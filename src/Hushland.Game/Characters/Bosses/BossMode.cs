namespace Hushland.Game.Characters.Bosses;

/// <summary>What a monster is busy with; it is read off <see cref="BossBase.killing"/> and <see cref="BossBase.Follow"/>.</summary>
/// <remarks>
/// A monster changes mode only through <see cref="BossBase.ChangeMode"/>, and only along these rows
/// (<see cref="BossBase.CanChange"/> holds the same table):
/// <code>
/// from    to      when
/// Patrol  Chase   it noticed a victim
/// Chase   Chase   a wall stands between it and its victim: the extra chase force starts again
/// Chase   Patrol  the victim hid, died or went, or the round stopped
/// Patrol  Kill    something walked into it
/// Chase   Kill    it caught its victim
/// Kill    Patrol  the kill's pause is over
/// </code>
/// Patrol covers standing still too (no route, the round not live).
/// </remarks>
public enum BossMode
{
    Patrol,
    Chase,
    Kill,
}
