/*
 * Tags a FriendObj with an explicitly numbered kind; FriendData looks friends up by skinId and
 * draws groups by list position instead.
 */
namespace Hushland.Game.Data;

/// <summary>Which friend a catalogue entry is.</summary>
public enum FriendType
{
    Friend_0 = 0,
    Friend_1 = 1,
    Friend_2 = 2,
    Friend_3 = 3,
    Friend_4 = 4,
    Friend_5 = 5,
    Friend_6 = 6,
    Friend_7 = 7,
    Friend_8 = 8,
    Friend_9 = 9,
    Friend_10 = 10,
    Friend_11 = 11,
    Friend_12 = 12,
    Friend_13 = 13,
    Friend_14 = 14,
    Friend_15 = 15,
}
