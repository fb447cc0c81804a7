/*
 * Covers three links between the game and its host: the key and button tables, the choice of
 * locale from environment variables, and the host's own messages. The locale cases use a
 * dictionary in place of the real environment, so they give the same result on any machine.
 */
using Hushland.Desktop.Input;
using Hushland.Game.Texts;
using Hushland.Platform.Input;

namespace Hushland.Desktop.Tests;

public class InputAndLanguageTests
{
    [Fact]
    public void Every_key_and_button_the_game_binds_is_one_the_host_reads()
    {
        // Matched by name: a name the host's library lacks would fail here rather than at start-up.
        Assert.Equal(Enum.GetValues<PhysicalKey>().Length, DeviceInput.KeyTable.Select(k => k.Host).Distinct().Count());
        Assert.Equal(Enum.GetValues<PadButton>().Length, DeviceInput.ButtonTable.Select(b => b.Host).Distinct().Count());
    }

    /// <summary>
    /// LC_ALL comes before LC_MESSAGES and that before LANG, while the first entry of LANGUAGE
    /// overrides them when a real locale is set. Empty, C and POSIX values name no language and are
    /// passed over, so C.UTF-8 in LC_ALL still lets fr_FR.UTF-8 through from LANG.
    /// </summary>
    [Theory]
    [InlineData("zh_CN:en_US", null, null, "en_US.UTF-8", "zh_CN")]
    [InlineData(null, "C.UTF-8", null, "fr_FR.UTF-8", "fr_FR.UTF-8")]
    [InlineData(null, null, "de_DE.UTF-8", "en_US.UTF-8", "de_DE.UTF-8")]
    [InlineData("", "POSIX", null, "C", null)]
    [InlineData(null, null, null, null, null)]
    public void The_system_locale_is_read_as_the_C_library_reads_it_for_messages(string? language, string? all, string? messages, string? lang, string? expected)
    {
        var env = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        // The dictionary throws for a name it lacks, so reading any variable beyond these four
        // fails the test.
        Assert.Equal(expected, SystemLanguage.FromEnvironment(n => env[n]));
    }

    [Fact]
    public void The_hosts_own_words_follow_the_language_and_survive_lost_tables()
    {
        var root = Hushland.Platform.Core.ResourceRegistry.FindContentRoot()!;
        Assert.Equal("Hushland · 躲猫猫大作战", new HostTexts(GameTexts.Chinese, root)[HostTexts.WindowTitle]);
        Assert.Equal("Hushland", new HostTexts(GameTexts.English, root)[HostTexts.WindowTitle]);
        Assert.StartsWith("游戏已经在运行了", new HostTexts(GameTexts.Chinese, root)["fault.inUse"]);

        // No such folder exists, so no text table can be read from it; the message must still come
        // out, in English even though Chinese was asked for.
        var nowhere = Path.Combine(Path.GetTempPath(), "hushland-no-content-" + Guid.NewGuid().ToString("N"));
        Assert.Contains("reinstall", new HostTexts(GameTexts.Chinese, nowhere)["fault.content"]);
    }
}
