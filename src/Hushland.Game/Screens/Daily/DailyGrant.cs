using Hushland.Game.Data;
using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Daily;

/// <summary>
/// What one claim of a reward day gives: the currencies, the skins drawn, and what the reward popup
/// lists. Worked out in full before anything changes, so the claim can be stored in one go before
/// any animation plays.
/// </summary>
public sealed class DailyGrant
{
    public int Coins { get; private init; }

    public int Rubies { get; private init; }

    /// <summary>The unowned skins that become owned, in the order they are listed.</summary>
    public IReadOnlyList<SkinItem> Skins { get; private init; } = [];

    /// <summary>True when the day's rewards name a skin, whether or not one was left to draw.</summary>
    public bool HasSkinEntry { get; private init; }

    /// <summary>The rewards the popup lists; empty when the claim shows no popup.</summary>
    public CID_Object[] Shown { get; private init; } = [];

    /// <summary>
    /// The plain claim (<paramref name="factor"/> 1) or the doubled one (2), plus <paramref name="bonusRubies"/>
    /// for a watched video. A skin entry draws one unowned skin of any kind; the popup lists the skin
    /// entries only, since the currencies fly into the counters.
    /// </summary>
    public static DailyGrant Plain(DailyItem day, int factor, int bonusRubies, IReadOnlyList<SkinItem> unowned, GameRandom random)
    {
        var (coins, rubies, hasSkin) = Sum(day, factor);
        var drawn = hasSkin && unowned.Count > 0 ? unowned[random.Range(0, unowned.Count)] : null;
        var shown = drawn is null
            ? []
            : day.id_object.Where(e => e.itemType == ItemType.Skin).Select(e => Entry(e.itemType, e.Value, drawn.SkinObject.name)).ToArray();
        return new DailyGrant
        {
            Coins = coins,
            Rubies = rubies + bonusRubies,
            Skins = drawn is null ? [] : [drawn],
            HasSkinEntry = hasSkin,
            Shown = shown,
        };
    }

    /// <summary>
    /// The doubled claim with skins after a watched video: twice every currency and one ruby more,
    /// and for a skin day two different unowned skins (one when only one is left). The popup lists
    /// everything, the extra ruby included.
    /// </summary>
    public static DailyGrant WithTwoSkins(DailyItem day, IReadOnlyList<SkinItem> unowned, GameRandom random)
    {
        const int videoRuby = 1;
        var (coins, rubies, hasSkin) = Sum(day, 2);
        var skins = new List<SkinItem>();
        if (hasSkin && unowned.Count == 1)
        {
            skins.Add(unowned[0]);
        }
        else if (hasSkin && unowned.Count > 1)
        {
            var b = random.Range(0, unowned.Count);
            skins.Add(unowned[b]);
            skins.Add(unowned[(b + 1) % unowned.Count]);
        }

        var shown = new List<CID_Object>();
        var extraShown = false;
        // Boxes are not granted by the calendar, so only the currencies are listed beside the skins.
        foreach (var entry in day.id_object.Where(e => e.itemType is ItemType.Coin or ItemType.Ruby))
        {
            var value = 2 * entry.Value;
            if (entry.itemType == ItemType.Ruby && !extraShown)
            {
                value += videoRuby;
                extraShown = true;
            }
            shown.Add(Entry(entry.itemType, value, string.Empty));
        }
        // A day without rubies still gave the video's ruby: the list says so.
        if (!extraShown)
        {
            shown.Add(Entry(ItemType.Ruby, videoRuby, string.Empty));
        }
        shown.AddRange(skins.Select(s => Entry(ItemType.Skin, 1, s.SkinObject.name)));
        return new DailyGrant
        {
            Coins = coins,
            Rubies = rubies + videoRuby,
            Skins = skins,
            HasSkinEntry = hasSkin,
            Shown = [.. shown],
        };
    }

    private static (int Coins, int Rubies, bool HasSkin) Sum(DailyItem day, int factor)
    {
        var coins = 0;
        var rubies = 0;
        var hasSkin = false;
        foreach (var entry in day.id_object)
        {
            switch (entry.itemType)
            {
                case ItemType.Coin:
                    coins += factor * entry.Value;
                    break;
                case ItemType.Ruby:
                    rubies += factor * entry.Value;
                    break;
                case ItemType.Skin:
                    hasSkin = true;
                    break;
            }
        }
        return (coins, rubies, hasSkin);
    }

    private static CID_Object Entry(ItemType kind, int value, string skin) =>
        new() { itemType = kind, Value = value, skinType = skin };
}
