using System.Diagnostics;

namespace Hushland.Desktop.Tests;

/// <summary>
/// Starts the real game executable. Windowed runs go to the current display, or to a virtual one
/// through xvfb-run when there is none; where neither exists the caller is told to skip.
/// </summary>
internal static class GameProcess
{
    private static readonly string GameDll = Path.Combine(AppContext.BaseDirectory, "Hushland.dll");

    /// <summary>Why windowed runs are impossible here, or null when they can run.</summary>
    public static string? WindowUnavailableReason()
    {
        if (!OperatingSystem.IsLinux() || HasDisplay() || FindXvfbRun() is not null)
        {
            return null;
        }
        return "no display and no xvfb-run on this machine";
    }

    /// <summary>
    /// Runs the game in a window with <paramref name="args"/> and <paramref name="dataDir"/> as its data
    /// folder, and reads the screenshot it took there as <paramref name="name"/>; skips where no window can open.
    /// </summary>
    public static Screenshot Screenshot(string dataDir, string name, params string[] args)
    {
        var why = WindowUnavailableReason();
        Skip.If(why is not null, why);
        var png = Path.Combine(dataDir, name);
        var (code, output) = Run([.. args, "--screenshot", png, "--data-dir", dataDir], windowed: true, TimeSpan.FromMinutes(2));
        Assert.True(code == 0, output);
        return new Screenshot(png);
    }

    public static (int ExitCode, string Output) Run(IEnumerable<string> args, bool windowed, TimeSpan timeout)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        if (windowed && OperatingSystem.IsLinux() && !HasDisplay())
        {
            start.FileName = FindXvfbRun()!;
            foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1080x24", dotnet })
            {
                start.ArgumentList.Add(a);
            }
        }
        else
        {
            start.FileName = dotnet;
        }
        start.ArgumentList.Add(GameDll);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        // Build machines have no sound card; the null driver keeps OpenAL quiet and working.
        start.Environment["ALSOFT_DRIVERS"] = Environment.GetEnvironmentVariable("ALSOFT_DRIVERS") ?? "null";

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {timeout}: {stderr.Result}");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static string? FindXvfbRun()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, "xvfb-run");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
