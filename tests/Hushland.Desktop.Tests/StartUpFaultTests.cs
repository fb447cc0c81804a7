/*
 * Starts the game as a separate process on a data folder prepared with one fault, then looks at
 * the exit code, the console lines and the files left behind. Run collects the code and the lines,
 * RunHeadless does so for a short game on the test's own folder, and OneLine checks the message.
 * The tests open the save themselves through KeyValueStore or SQLite, either to hold it while the
 * game starts or to read it afterwards.
 */
using Hushland.Platform.Storage;
using Hushland.Testing;
using Microsoft.Data.Sqlite;

namespace Hushland.Desktop.Tests;

/// <summary>
/// Faults that stop or mend the start of the real game: each is one line on the console (engine
/// information lines aside), the trace only in the log file, the right exit code, nothing deleted.
/// </summary>
public sealed class StartUpFaultTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "hushland-faults-" + Guid.NewGuid().ToString("N"));

    public StartUpFaultTests() => Directory.CreateDirectory(_dir);

    /// <summary>
    /// Pooled SQLite connections keep the save file open after they are disposed, and Windows will
    /// not delete an open file, so the pools are emptied first.
    /// </summary>
    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(_dir, recursive: true);
    }

    private string Save => Path.Combine(_dir, KeyValueStore.FileName);

    /// <summary>
    /// Splits the output into lines, dropping empty ones, carriage returns and the engine's [Info]
    /// lines, so that what is left can be counted.
    /// </summary>
    private static (int Code, List<string> Lines) Run(params string[] args)
    {
        var (code, output) = GameProcess.Run(args, windowed: false, TimeSpan.FromMinutes(1));
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r'))
            .Where(l => !l.StartsWith("[Info]", StringComparison.Ordinal)).ToList();
        return (code, lines);
    }

    private (int Code, List<string> Lines) RunHeadless() => Run("--headless", "--frames", "30", "--data-dir", _dir);

    /// <summary>
    /// On a wrong count the failure message shows the lines themselves, which tell more than the
    /// number.
    /// </summary>
    private static void OneLine(List<string> lines, string says)
    {
        Assert.True(lines.Count == 1, string.Join("\n", lines));
        Assert.Contains(says, lines[0]);
    }

    [Theory]
    [InlineData("a file", "is a file, not a folder")]
    [InlineData("a device", "is a file, not a folder")]
    [InlineData("a path of 6000 characters", "too long")]
    public void A_data_folder_that_cannot_be_one_stops_the_start_in_one_line(string what, string says)
    {
        var file = Path.Combine(_dir, "notes.txt");
        File.WriteAllText(file, "kept");
        // Windows has no /dev/null, so the device case uses the plain file there and expects the
        // same message.
        var dataDir = what switch
        {
            "a file" => file,
            "a device" => OperatingSystem.IsWindows() ? file : "/dev/null",
            _ => Path.Combine(_dir, new string('d', 6000)),
        };

        var (code, lines) = Run("--headless", "--frames", "5", "--data-dir", dataDir);

        Assert.Equal(2, code);
        OneLine(lines, says);
        // The file given as a folder must come through with its content unchanged.
        Assert.Equal("kept", File.ReadAllText(file));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_changes_nothing_and_exits_3()
    {
        // The first store has to stay open while the second copy runs, as it is what makes the
        // folder count as in use.
        using (var first = new KeyValueStore(Save))
        {
            first.SetString("GAMEDATA", "the first copy's progress");

            var (code, lines) = RunHeadless();

            Assert.Equal(3, code);
            OneLine(lines, "another copy of Hushland is already using the data folder");
            Assert.Equal("the first copy's progress", first.GetString("GAMEDATA"));
        }
        // Lines of a .NET stack trace begin with "   at ", so finding one shows that the trace
        // went to the log while the console had its single line.
        Assert.Contains("   at ", File.ReadAllText(Path.Combine(_dir, "hushland.log")));
        Assert.Empty(Directory.GetFiles(_dir, "save.db.damaged*"));
    }

    [Fact]
    public void A_save_locked_by_another_program_is_waited_for_reported_and_never_set_aside()
    {
        // A normal run comes first so that there is a real save whose bytes can be compared later.
        Assert.Equal(0, RunHeadless().Code);
        var before = File.ReadAllBytes(Save);
        // Without pooling, disposing the connection really closes the file and gives up the lock,
        // so the bytes can be read after the block.
        using (var other = new SqliteConnection($"Data Source={Save};Pooling=False"))
        {
            other.Open();
            using var command = other.CreateCommand();
            // SQLite takes the exclusive lock as soon as this statement runs, so the save is
            // locked without a byte of it being changed.
            command.CommandText = "BEGIN EXCLUSIVE";
            command.ExecuteNonQuery();

            var (code, lines) = RunHeadless();

            Assert.Equal(3, code);
            OneLine(lines, "is locked by another program");
        }
        Assert.Equal(before, File.ReadAllBytes(Save));
        Assert.Empty(Directory.GetFiles(_dir, "save.db.damaged*"));
    }

    [SkippableFact]
    public void A_read_only_data_folder_is_named_and_the_save_left_as_it_was()
    {
        Assert.Equal(0, RunHeadless().Code);
        var before = File.ReadAllBytes(Save);
        using (var readOnly = ReadOnlyPath.TryMake(_dir))
        {
            // TryMake gives null where a folder cannot be made read-only; the test is then
            // skipped, and the using block accepts the null.
            Skip.If(readOnly is null, "this machine cannot make a folder read-only");

            var (code, lines) = RunHeadless();

            Assert.Equal(2, code);
            OneLine(lines, $"the save file {Save} cannot be written");
        }
        Assert.Equal(before, File.ReadAllBytes(Save));
        Assert.Empty(Directory.GetFiles(_dir, "save.db.damaged*"));
    }

    [Fact]
    public void A_damaged_save_is_set_aside_whole_and_the_game_plays_on_with_a_new_one()
    {
        File.WriteAllText(Save, "not a database: someone's only copy of their progress");

        var (code, lines) = RunHeadless();

        Assert.Equal(0, code);
        // Exactly one file must have been set aside, and it must hold the old text in full.
        var aside = Assert.Single(Directory.GetFiles(_dir, "save.db.damaged-*"));
        Assert.Equal("not a database: someone's only copy of their progress", File.ReadAllText(aside));
        // The game plays on after this fault and may print other lines, so only those that mention
        // save.db are counted.
        OneLine(lines.Where(l => l.Contains("save.db", StringComparison.Ordinal)).ToList(), $"kept it as '{aside}' and started a new one");
        using var store = new KeyValueStore(Save);
        // The new save already has GAMEDATA, so the game did write its progress into it.
        Assert.True(store.HasKey("GAMEDATA"));
    }

    [Theory]
    [InlineData("--seed", "-1", "--seed wants a whole number from 0 to")]
    [InlineData("--export-sounds", "{file}/sounds", "--export-sounds: cannot write the sounds into")]
    public void A_bad_flag_value_names_the_flag_in_one_line_and_exits_2(string flag, string value, string says)
    {
        var file = Path.Combine(_dir, "notes.txt");
        File.WriteAllText(file, "kept");

        // {file} becomes the path of notes.txt. A folder cannot be made beneath a plain file,
        // which is what makes the export fail.
        var (code, lines) = Run(flag, value.Replace("{file}", file, StringComparison.Ordinal), "--data-dir", _dir);

        Assert.Equal(2, code);
        // The message has to be the first line; other lines may follow it as long as none looks
        // like a stack trace.
        Assert.StartsWith(says, lines[0], StringComparison.Ordinal);
        Assert.DoesNotContain(lines, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }
}
