using System.Diagnostics;

namespace Hushland.Bench;

/// <summary>The display the window modes open their windows on.</summary>
internal static class Display
{
    private const string Relaunched = "HUSHLAND_BENCH_ON_XVFB";

    /// <summary>
    /// Null when windows can open here. Without a display, on Linux, runs the benchmark again with
    /// <paramref name="args"/> under one virtual display (xvfb-run) that every window of the run shares,
    /// and gives its exit code.
    /// </summary>
    public static int? RunElsewhereIfNone(string[] args)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return null;
        }
        if (Environment.GetEnvironmentVariable(Relaunched) is not null)
        {
            Console.Error.WriteLine("window: no display, even under xvfb-run");
            return 1;
        }
        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1080x24", "dotnet", typeof(Display).Assembly.Location }.Concat(args))
        {
            start.ArgumentList.Add(a);
        }
        start.Environment[Relaunched] = "1";
        try
        {
            using var p = Process.Start(start)!;
            p.WaitForExit();
            return p.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("window: no display and no xvfb-run; install xvfb or run on a desktop");
            return 1;
        }
    }

    /// <summary>The machine's load averages over 1, 5 and 15 minutes, where the system tells them.</summary>
    public static string Load()
    {
        try
        {
            var parts = File.ReadAllText("/proc/loadavg").Split(' ');
            return $"{parts[0]} {parts[1]} {parts[2]}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "unknown";
        }
    }
}
