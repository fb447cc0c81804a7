using System.Diagnostics;
using System.Globalization;
using Hushland.Game.Content;
using Hushland.Game.Data;
using Hushland.Game.Screens.Home;
using Hushland.Platform.Core;
using Hushland.Platform.Storage;

namespace Hushland.Bench;

/// <summary>
/// The crash test of the save: a child process starts the game headless on a data folder and saves as
/// fast as it can (a won round, a coin and the skin store, over and over), printing the coin count
/// after each save has returned; the parent kills it with SIGKILL at a random moment (during start-up,
/// the store's checks, the load or a save), then opens the store as the next start would and checks
/// that no acknowledged save was lost, nothing was set aside or repaired, and every document equals
/// its last good copy; the next child then starts from what is stored. Run on demand:
/// <c>dotnet run -c Release --project bench/Hushland.Bench -- kill 300</c> (or tools/kill-test.sh).
/// </summary>
public static class KillBench
{
    private const string WriterMode = "kill-writer";
    private const int LongestLifeMs = 2500;

    public static int Run(int kills, int seed)
    {
        var dir = Path.Combine(Path.GetTempPath(), $"hushland-kill-{Environment.ProcessId}");
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, recursive: true);
        }
        var random = new Random(seed);
        int acknowledged = 0, lost = 0, setAside = 0, repaired = 0, copiesDiffer = 0, badStarts = 0, beforeFirstSave = 0;
        long highest = 0;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < kills; i++)
        {
            var (saves, loaded, last) = RunAndKill(dir, random.Next(50, LongestLifeMs));
            acknowledged += saves;
            beforeFirstSave += saves == 0 ? 1 : 0;
            if (loaded is { } l && l != highest)
            {
                // The child read back something other than what the last check found stored.
                badStarts++;
            }
            var check = Check(dir);
            if (check.Problem is not null)
            {
                Console.WriteLine($"kill {i + 1}: {check.Problem}");
            }
            setAside += check.SetAside ? 1 : 0;
            repaired += check.Repaired ? 1 : 0;
            copiesDiffer += check.CopiesDiffer ? 1 : 0;
            if (check.Coin < Math.Max(last, highest))
            {
                lost++;
                Console.WriteLine($"kill {i + 1}: stored coin {check.Coin}, but {Math.Max(last, highest)} was acknowledged");
            }
            highest = check.Coin;
        }
        Console.WriteLine(
            $"kill: {kills} kills in {watch.Elapsed.TotalSeconds:F0} s (seed {seed}), {acknowledged} saves acknowledged ({beforeFirstSave} kills before the first save), " +
            $"{lost} lost, {setAside} files set aside, {repaired} documents damaged or repaired, {copiesDiffer} last good copies differing, {badStarts} starts that read back something else " +
            $"(goals: all 0 but the counts of kills and saves)");
        Directory.Delete(dir, recursive: true);
        return lost + setAside + repaired + copiesDiffer + badStarts == 0 ? 0 : 1;
    }

    /// <summary>The child: the game's start-up headless on <paramref name="dir"/>, then saves until killed.</summary>
    public static int Writer(string dir)
    {
        using var engine = new Engine(new EngineOptions { DataDirectory = dir, LogLevel = LogLevel.Error });
        GameContent.Register(engine);
        engine.Scenes.LoadScene(HomeScreens.FirstScene);
        var runner = new HeadlessRunner(engine);
        while (UserData.Instance is not { IsLoaded: true })
        {
            runner.StepFrame();
        }
        var user = UserData.Instance;
        Console.WriteLine($"loaded {user.GameData.coin.ToString(CultureInfo.InvariantCulture)}");
        while (true)
        {
            user.GameData.AddCoin(1);
            user.UpdateLevelWin(1 + user.GameData.coin % 3);
            SkinItemData.Instance?.SaveSkinData();
            // Only now is the save durable: the parent counts this line as acknowledged.
            Console.WriteLine($"saved {user.GameData.coin.ToString(CultureInfo.InvariantCulture)}");
            runner.StepFrame();
        }
    }

    public static bool IsWriter(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length != 2 || args[0] != WriterMode)
        {
            return false;
        }
        exitCode = Writer(args[1]);
        return true;
    }

    /// <summary>Starts a child, kills it after <paramref name="lifeMs"/>; its count of saves, what it loaded, and its last acknowledged coin.</summary>
    private static (int Saves, long? Loaded, long Last) RunAndKill(string dir, int lifeMs)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var self = Environment.ProcessPath!;
        start.FileName = self;
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.ArgumentList.Add(typeof(KillBench).Assembly.Location);
        }
        start.ArgumentList.Add(WriterMode);
        start.ArgumentList.Add(dir);
        int saves = 0;
        long? loaded = null;
        long last = 0;
        var gate = new object();
        using var child = Process.Start(start)!;
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line)
            {
                return;
            }
            lock (gate)
            {
                if (line.StartsWith("saved ", StringComparison.Ordinal))
                {
                    saves++;
                    last = long.Parse(line.AsSpan(6), CultureInfo.InvariantCulture);
                }
                else if (line.StartsWith("loaded ", StringComparison.Ordinal))
                {
                    loaded = long.Parse(line.AsSpan(7), CultureInfo.InvariantCulture);
                }
            }
        };
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        Thread.Sleep(lifeMs);
        // SIGKILL on Unix: nothing of the child's runs after this, as with a power cut to the process.
        child.Kill();
        child.WaitForExit();
        lock (gate)
        {
            return (saves, loaded, last);
        }
    }

    /// <summary>Opens the store as the next start does and looks at what survived.</summary>
    private static (long Coin, bool SetAside, bool Repaired, bool CopiesDiffer, string? Problem) Check(string dir)
    {
        if (!File.Exists(Path.Combine(dir, KeyValueStore.FileName)))
        {
            return (0, false, false, false, null);
        }
        using var store = KeyValueStore.OpenDefault(dir);
        var setAside = store.SetAsideFile is not null;
        var marks = store.KeysStartingWith("").Where(k => k.Contains(".damaged.", StringComparison.Ordinal) || k.Contains(".repaired.", StringComparison.Ordinal)).ToList();
        var differ = new[] { SaveKeys.GAMEDATA, SaveKeys.SKINDATA, SaveKeys.SETTINGDATA, SaveKeys.SKINBOXDATA }
            .Where(k => store.HasKey(k) && store.GetString(k) != store.GetString(SaveKeys.LastGood(k))).ToList();
        var coin = 0L;
        if (store.HasKey(SaveKeys.GAMEDATA))
        {
            coin = JsonRecord.TryDeserialize<SGameData>(store.GetString(SaveKeys.GAMEDATA), out var data, out _) ? data!.coin : -1;
        }
        var stampsAgree = !store.HasKey(SaveKeys.LastTime64) || unchecked((int)store.GetLong(SaveKeys.LastTime64)) == store.GetInt(SaveKeys.LastTime);
        var problems = new List<string>();
        if (setAside)
        {
            problems.Add($"the store was set aside as {store.SetAsideFile}");
        }
        if (marks.Count > 0)
        {
            problems.Add($"damaged or repaired values: {string.Join(", ", marks)}");
        }
        if (differ.Count > 0)
        {
            problems.Add($"documents that differ from their last good copy: {string.Join(", ", differ)}");
        }
        if (!stampsAgree || coin < 0)
        {
            problems.Add("the stamps disagree or GAMEDATA is unreadable");
        }
        return (coin, setAside, marks.Count > 0 || coin < 0, differ.Count > 0 || !stampsAgree, problems.Count == 0 ? null : string.Join("; ", problems));
    }
}
