/*
 * Reads the shipped Chinese and English tables from the repository and compares them with each
 * other, with the data catalogues and with the source text under src. Keys are found in the code
 * by regular expression, so the checks see literals, not values computed at run time; keys joined
 * from a prefix are excused by lists and checked by a test of their own. Most tests gather the
 * offending entries first and fail once with the whole list.
 */
using System.Text.RegularExpressions;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Monetisation.Purchasing;
using Hushland.Game.Texts;
using Hushland.Platform.Input;

namespace Hushland.Game.Tests.Texts;

/// <summary>
/// The shipped string tables against each other and against the code: every Chinese text has its
/// English, every key the code names exists, no entry is dead, and each English text keeps the slots
/// and tags of its Chinese one.
/// </summary>
public partial class TableCoverageTests
{
    /// <summary>
    /// Static fields are set in the order they are written, and Load reads Root, so Root has to
    /// stay above the two tables.
    /// </summary>
    private static readonly string Root = ArchitectureTests.RepositoryRoot();
    private static readonly StringTable Chinese = Load(GameTexts.Chinese);
    private static readonly StringTable English = Load(GameTexts.English);

    /// <summary>Keys the code builds at run time rather than naming whole: a prefix and the one place that builds it.</summary>
    private static readonly string[] BuiltKeys =
    [
        KeyNames.KeyPrefix, KeyNames.ButtonPrefix, KeyNames.ActionPrefix, HouseTips.TipPrefix, "save.doc.", Product.NamePrefix,
    ];

    /// <summary>English-only entries: names of things the catalogues name in Chinese.</summary>
    private static readonly string[] NamedElsewhere =
    [
        CatalogueNames.LevelPrefix, CatalogueNames.SkinPrefix, CatalogueNames.DisguisePrefix,
    ];

    /// <summary>
    /// Runs while the class is being initialised. A problem in either file, such as a key given
    /// twice, therefore fails every test here, not just one.
    /// </summary>
    private static StringTable Load(string language)
    {
        var table = StringTable.LoadFile(language, Path.Combine(Root, "content", StringTable.Folder, language + ".json"));
        Assert.True(table.Problems.Count == 0, string.Join("\n", table.Problems));
        return table;
    }

    [Fact]
    public void Every_Chinese_text_has_an_English_one()
    {
        var missing = Chinese.Entries.Keys.Where(k => !English.Entries.ContainsKey(k)).Order(StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, "no English for:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void English_adds_only_names_of_things_the_catalogues_name()
    {
        // The reverse of the check above. An entry under one of the catalogue prefixes is let
        // through, because its Chinese name stands in the data files and not in the Chinese table.
        var extra = English.Entries.Keys.Where(k => !Chinese.Entries.ContainsKey(k) && !NamedElsewhere.Any(k.StartsWith)).ToList();
        Assert.True(extra.Count == 0, "English entries with no Chinese one:\n" + string.Join("\n", extra));
    }

    [Fact]
    public void Every_level_skin_disguise_and_product_has_an_English_name()
    {
        var content = Path.Combine(Root, "content", "data");
        var names = new List<string>();
        // Keys are put together from the raw JSON text: "level": 12 gives the level prefix
        // followed by 12, and skins and disguises take the value of "name" in the same way.
        names.AddRange(Regex.Matches(File.ReadAllText(Path.Combine(content, "InitData.json")), "\"level\":\\s*(\\d+)").Select(m => CatalogueNames.LevelPrefix + m.Groups[1].Value));
        names.AddRange(Regex.Matches(File.ReadAllText(Path.Combine(content, "SkinInitData.json")), "\"name\":\\s*\"([^\"]+)\"").Select(m => CatalogueNames.SkinPrefix + m.Groups[1].Value));
        names.AddRange(Regex.Matches(File.ReadAllText(Path.Combine(content, "SkinBoxInitData.json")), "\"name\":\\s*\"([^\"]+)\"").Select(m => CatalogueNames.DisguisePrefix + m.Groups[1].Value));
        var products = PurchaseSettings.Current;
        names.AddRange(new[] { products.RemoveAds, products.Coin, products.Ruby }.Select(p => Product.NamePrefix + p.Id));
        // Guards against an empty success: if the data changed shape and the patterns stopped
        // matching, there would be no names left to miss.
        Assert.True(names.Count > 30, $"only {names.Count} names found");
        // Products are in no catalogue file read here, so unlike levels, skins and disguises they
        // need an entry in both tables.
        Assert.All(names.Where(n => n.StartsWith(Product.NamePrefix, StringComparison.Ordinal)), n => Assert.True(Chinese.Entries.ContainsKey(n), $"no Chinese for {n}"));
        var missing = names.Where(n => !English.Entries.ContainsKey(n)).ToList();
        Assert.True(missing.Count == 0, "no English name for:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Every_key_the_code_names_is_in_the_Chinese_table_and_every_entry_is_used()
    {
        var sources = Directory.EnumerateFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(File.ReadAllText).ToList();
        // Collects the literal keys handed to LocalText.Of and LocalText.Named. The sources are
        // searched as plain text, so a call written inside a comment counts as well.
        var named = sources.SelectMany(s => NamedKey().Matches(s).Select(m => m.Groups[1].Value)).ToHashSet(StringComparer.Ordinal);
        // As with the names, a floor on the count keeps a pattern that no longer matches from
        // passing unnoticed.
        Assert.True(named.Count > 100, $"only {named.Count} keys found in the code");
        var unknown = named.Where(k => !Chinese.Entries.ContainsKey(k)).Order(StringComparer.Ordinal).ToList();
        Assert.True(unknown.Count == 0, "keys the code names that the Chinese table lacks:\n" + string.Join("\n", unknown));

        // Named anywhere in the code (also as a plain string, for the host's keys), or built from a known prefix.
        var all = string.Join("\n", sources);
        // The quotes are part of the search, so "popup.okay" in the code would not keep an entry
        // popup.ok alive. Keys with a built prefix and the booster details never stand whole in
        // the code and are excused.
        var dead = Chinese.Entries.Keys
            .Where(k => !all.Contains('"' + k + '"', StringComparison.Ordinal) && !BuiltKeys.Any(k.StartsWith) && !BoosterDetail().IsMatch(k))
            .Order(StringComparer.Ordinal).ToList();
        Assert.True(dead.Count == 0, "entries nothing shows:\n" + string.Join("\n", dead));
    }

    [Fact]
    public void The_built_keys_exist_for_every_action_tip_and_document()
    {
        // The search for dead entries excuses these prefixes, and the search for named keys can't
        // see them, so the lists they are built from are walked here instead.
        foreach (var action in InputBindings.Actions)
        {
            Assert.True(Chinese.Entries.ContainsKey(KeyNames.ActionPrefix + action), $"no name for the action {action}");
        }
        // Tips are keyed by their index from 0, so a list of three needs the prefix followed by 0,
        // 1 and 2.
        for (var i = 0; i < HouseTips.All.Length; i++)
        {
            Assert.True(Chinese.Entries.ContainsKey(HouseTips.TipPrefix + i), $"no tip {i}");
        }
        foreach (var key in new[] { SaveKeys.GAMEDATA, SaveKeys.SKINDATA, SaveKeys.SKINBOXDATA, SaveKeys.DAILYDATA, SaveKeys.SETTINGDATA, SaveKeys.DESKTOPSETTING })
        {
            Assert.True(Chinese.Entries.ContainsKey("save.doc." + key), $"no name for the document {key}");
        }
    }

    [Fact]
    public void Each_English_text_has_the_slots_and_tags_of_its_Chinese_one()
    {
        var faults = new List<string>();
        foreach (var (key, chinese) in Chinese.Entries)
        {
            if (!English.Entries.TryGetValue(key, out var english))
            {
                // A missing English text is already reported by its own test.
                continue;
            }
            // Compared as sets: English may reorder or repeat slots, so {1} before {0} passes, but
            // dropping one or adding a new one is a fault.
            if (!Slots(chinese).SetEquals(Slots(english)))
            {
                faults.Add($"{key}: slots {string.Join(",", Slots(chinese))} in Chinese, {string.Join(",", Slots(english))} in English");
            }
            // Compared as sorted lists: the order of tags is free, but their number counts, so a
            // second <b> or a lost </b> is a fault.
            if (!Tags(chinese).SequenceEqual(Tags(english)))
            {
                faults.Add($"{key}: tags {string.Join("", Tags(chinese))} in Chinese, {string.Join("", Tags(english))} in English");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Texts players and the game's records know word for word, spaces and marks included.</summary>
    [Theory]
    [InlineData("home.comingSoonTitle", "即将来临")]
    [InlineData("home.comingSoon", " 我们正在更新!")]
    [InlineData("popup.notice", "提示")]
    [InlineData("popup.ok", "确定")]
    [InlineData("level.needPrevious", "你必须通过 {0} 阶段.")]
    [InlineData("level.notEnough", "不够!")]
    [InlineData("level.unlockTitle", "开启")]
    [InlineData("level.unlockQuestion", "确定解锁？ ")]
    [InlineData("level.unlocked", "解锁成功 ")]
    [InlineData("level.unlockPrice", "花10红宝石解锁这一关")]
    [InlineData("level.survive", "生存: {0}")]
    [InlineData("level.die", "消失: {0}")]
    [InlineData("hud.friendFound", "<color=#D24D4D>队友</color> 被发现")]
    [InlineData("hud.startCalm", "游戏将开始于 <color=green>00:0{0}</color> 秒钟")]
    [InlineData("hud.startHurry", "游戏将开始于 <color=red>00:0{0}</color> 秒钟")]
    [InlineData("hud.distance", "{0} m")]
    [InlineData("daily.day", "天 {0}")]
    [InlineData("wheel.ready", "准备")]
    [InlineData("newSkin.noSkinTitle", "恭喜")]
    [InlineData("settings.changeNameTitle", "改变名字")]
    [InlineData("settings.changeName", "你的名字是 {0}")]
    [InlineData("profile.emptyTitle", "错误")]
    [InlineData("profile.empty", "为空!")]
    [InlineData("profile.welcomeTitle", "Congratulation!")]
    [InlineData("profile.welcome", "Hello {0}, Welcome to Hushland Critters! ")]
    [InlineData("purchase.removeAdsTitle", "NOTIFY")]
    [InlineData("purchase.removeAdsDone", "Buy remove ads successfull! Remove Ads unlimited!")]
    [InlineData("purchase.failedTitle", "FAILED!")]
    [InlineData("purchase.failed", "You cancelled or internet connection error!")]
    [InlineData("list.pull", "Pull to refresh")]
    [InlineData("list.release", "Release to load")]
    public void The_Chinese_table_keeps_the_established_texts_exactly(string key, string text) =>
        Assert.Equal(text, Chinese.Entries[key]);

    /// <summary>
    /// A slot is kept with its format, so {0} and {0:00} count as different.
    /// </summary>
    private static HashSet<string> Slots(string text) => Slot().Matches(text).Select(m => m.Value).ToHashSet();

    /// <summary>
    /// The value of a tag is cut away before comparing: &lt;color=red&gt; and &lt;color=#D24D4D&gt;
    /// both become &lt;color=&gt;, so a colour may differ between the languages while the tag
    /// itself may not.
    /// </summary>
    private static List<string> Tags(string text) => Tag().Matches(text).Select(m => Regex.Replace(m.Value, "=[^>]*", "=")).Order(StringComparer.Ordinal).ToList();

    /// <summary>
    /// Matches only when the argument opens with a quote. A key that starts from a prefix constant
    /// is passed over, and BuiltKeys accounts for it.
    /// </summary>
    [GeneratedRegex("LocalText\\.(?:Of|Named)\\(\"([^\"]+)\"")]
    private static partial Regex NamedKey();

    /// <summary>
    /// Takes exactly one word between the dots: booster.x.detail fits, booster.x.y.detail doesn't.
    /// </summary>
    [GeneratedRegex("^booster\\.\\w+\\.detail$")]
    private static partial Regex BoosterDetail();

    /// <summary>
    /// Needs a digit after the brace, so {0} and {0:00} are slots and {名} is plain text.
    /// </summary>
    [GeneratedRegex("\\{\\d+[^}]*\\}")]
    private static partial Regex Slot();

    /// <summary>
    /// Matches opening and closing tags, with or without a value: &lt;b&gt;, &lt;/color&gt;,
    /// &lt;color=red&gt;.
    /// </summary>
    [GeneratedRegex("</?\\w+(=[^>]*)?>")]
    private static partial Regex Tag();
}
