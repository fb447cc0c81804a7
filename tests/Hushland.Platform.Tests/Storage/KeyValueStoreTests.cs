/*
 * Checks how KeyValueStore keeps typed values on disk and in memory, and how DataFolder chooses
 * its folder. xUnit builds a new instance of the class for each test case, so each case has its
 * own `_dir` path, and Dispose removes that folder if the case made it. Tests that reopen or
 * inspect a file leave the store's using block first, so that they judge what was left on disk.
 * The folder tests change environment variables of the whole process and put the old values back
 * in finally blocks.
 */
using Hushland.Platform.Storage;

namespace Hushland.Platform.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// Only a path is made here, not a folder. The reopening test therefore also depends on the
    /// store creating the missing folder by itself.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "hushland-kv-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some tests never create the folder, and Directory.Delete throws when its target does not
        // exist.
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [Fact]
    public void Values_survive_closing_and_reopening_the_store()
    {
        var file = Path.Combine(_dir, KeyValueStore.FileName);
        using (var store = new KeyValueStore(file))
        {
            store.SetString("GAMEDATA", """{"coin":100,"name":"玩家"}""");
            store.SetInt("Proccess", 3);
            store.SetFloat("volume", 0.1f);
            // Written and then deleted before closing, so the second store shows that a deletion
            // reaches the disk as well as a write.
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
        }
        using (var store = new KeyValueStore(file))
        {
            Assert.Equal("""{"coin":100,"name":"玩家"}""", store.GetString("GAMEDATA"));
            Assert.Equal(3, store.GetInt("Proccess"));
            // Compared without a tolerance: 0.1 has no exact binary form, so a loss of float
            // precision in storage would show here.
            Assert.Equal(0.1f, store.GetFloat("volume"));
            Assert.False(store.HasKey("gone"));
        }
    }

    [Fact]
    public void Missing_keys_and_keys_of_another_kind_read_as_the_default()
    {
        using var store = KeyValueStore.InMemory();
        store.SetString("isCanShow", "yes");
        store.SetInt("LastTime", 1700000000);
        // The key exists but holds a string, so the caller's default of 7 comes back rather than
        // an exception or a parsed number.
        Assert.Equal(7, store.GetInt("isCanShow", 7));
        Assert.Equal("fallback", store.GetString("LastTime", "fallback"));
        Assert.Equal(2.5f, store.GetFloat("nothing", 2.5f));
        Assert.True(store.HasKey("LastTime"));

        store.SetInt("isCanShow", 1); // a key may change kind
        Assert.Equal(1, store.GetInt("isCanShow"));
        store.DeleteAll();
        Assert.False(store.HasKey("LastTime"));
    }

    [Fact]
    public void An_in_memory_store_opens_no_file_and_shares_nothing_with_another()
    {
        using var first = KeyValueStore.InMemory();
        using var second = KeyValueStore.InMemory(); // a store on disk here would find its folder taken
        first.SetInt("level", 2);

        Assert.False(second.HasKey("level"));
        Assert.Equal(":memory:", first.FilePath);
        // A relative name, so this looks in the working directory, where a file would appear if
        // ":memory:" were taken as an ordinary path.
        Assert.False(File.Exists(":memory:"));
        Assert.False(File.Exists(DataFolderLock.FileName));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_a_fresh_store_opens()
    {
        Directory.CreateDirectory(_dir);
        var file = Path.Combine(_dir, KeyValueStore.FileName);
        // This text has no SQLite header, so the file cannot be opened as a database.
        File.WriteAllText(file, "this is not a database, but it might be someone's only copy of their progress");
        var lines = new List<string>();

        // The second argument receives the store's messages, and collecting them lets the test
        // count the warnings as well as read them.
        using (var store = new KeyValueStore(file, lines.Add))
        {
            store.SetInt("level", 2);
            Assert.Equal(2, store.GetInt("level"));
        }

        // The suffix after "damaged-" varies, hence the wildcard. Reading the file's text below
        // proves the old bytes were moved and not replaced.
        var aside = Directory.GetFiles(_dir, KeyValueStore.FileName + ".damaged-*");
        Assert.Single(aside);
        Assert.StartsWith("this is not a database", File.ReadAllText(aside[0]));
        Assert.Single(lines);
        Assert.Contains("kept it as", lines[0]);
    }

    [Fact]
    public void The_data_folder_follows_the_override_then_the_environment()
    {
        Assert.Equal(Path.GetFullPath(_dir), DataFolder.Resolve(_dir));
        var previous = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        try
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, _dir);
            Assert.Equal(Path.GetFullPath(_dir), DataFolder.Resolve());
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, previous);
        }
        Assert.EndsWith(OperatingSystem.IsLinux() ? "hushland" : "Hushland", DataFolder.Resolve(), StringComparison.Ordinal);
    }

    [SkippableTheory]
    [InlineData("/srv/data", "/srv/data/hushland")]
    [InlineData(null, "~/.local/share/hushland")]
    [InlineData("  ", "~/.local/share/hushland")]
    [InlineData("relative/data", "~/.local/share/hushland")] // a relative one is not trusted, as the XDG rules say
    public void On_linux_the_data_folder_follows_xdg_data_home_and_falls_back_to_local_share(string? xdg, string expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the XDG folders are the Linux rule");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // Both variables are saved because both are changed: the project's own one outranks
        // XDG_DATA_HOME and must be cleared for the XDG rule to be reached.
        var previous = (Xdg: Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Own: Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable));
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, null);
            // The test expands "~" itself, so with a home of /home/a the fallback rows expect
            // /home/a/.local/share/hushland.
            Assert.Equal(expected.Replace("~", home, StringComparison.Ordinal), DataFolder.Resolve());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", previous.Xdg);
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, previous.Own);
        }
    }
}
