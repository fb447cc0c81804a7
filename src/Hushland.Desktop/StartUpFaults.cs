using Hushland.Platform.Storage;

namespace Hushland.Desktop;

/// <summary>
/// How a fault that stops the game reaches the player: one line on standard error, the full trace in
/// the log file only, a message box when a player started the game from a desktop, and an exit code
/// that says what kind of fault it was.
/// </summary>
internal static class StartUpFaults
{
    public const string Title = "Hushland · 躲猫猫大作战";

    public static int Report(Exception e, LogFile? log, HostOptions? options)
    {
        var (line, code, words) = Describe(e, log);
        Console.Error.WriteLine(line);
        log?.Trace($"{line}\n{e}");
        if (MessageBox.PlayerCanSee(options) && !MessageBox.TryShow(Title, $"{words}\n\n{line}", out var why))
        {
            log?.Trace($"no message box could be shown: {why}");
        }
        return code;
    }

    /// <summary>The console line, the exit code and the player's words for a fault.</summary>
    internal static (string Line, int Code, string Words) Describe(Exception e, LogFile? log) => e switch
    {
        SaveStoreException s => ($"Hushland cannot start: {s.Message}", s.Fault is SaveStoreFault.InUse or SaveStoreFault.Locked ? ExitCodes.SaveInUse : ExitCodes.BadSetup, Words(s)),
        StartUpProblem p => ($"Hushland cannot start: {p.Message}", ExitCodes.BadSetup, "游戏文件不完整或已损坏，请重新安装游戏。"),
        _ => ($"Hushland stopped: {e.Message}{(log is null ? "" : $" (details in {log.Path})")}", ExitCodes.Crash, "游戏出错，已停止运行。"),
    };

    private static string Words(SaveStoreException e) => e.Fault switch
    {
        SaveStoreFault.InUse => "游戏已经在运行了（同一个存档文件夹）。请回到已打开的游戏窗口。",
        SaveStoreFault.Locked => "存档文件正被其他程序占用。请关闭该程序后再启动游戏。",
        SaveStoreFault.ReadOnly => "存档文件或文件夹是只读的，游戏无法保存进度。存档没有被改动。",
        SaveStoreFault.BadFolder => "存档文件夹无法使用，请换一个文件夹。",
        _ => "磁盘出错或已满，游戏无法保存进度。存档没有被改动。",
    };
}
