using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Storage;

namespace Hushland.Desktop;

/// <summary>
/// How a fault that stops the game reaches the player: one line on standard error, the full trace in
/// the log file only, a message box when a player started the game from a desktop, and an exit code
/// that says what kind of fault it was. The box speaks the language of the command line or of the
/// system: the save, where the player's choice is kept, may be what failed.
/// </summary>
internal static class StartUpFaults
{
    public static int Report(Exception e, LogFile? log, HostOptions? options)
    {
        var (line, code, words) = Describe(e, log);
        Console.Error.WriteLine(line);
        log?.Trace($"{line}\n{e}");
        var texts = new HostTexts(options?.Language ?? GameTexts.ForLocale(SystemLanguage.Locale()));
        if (MessageBox.PlayerCanSee(options) && !MessageBox.TryShow(texts[HostTexts.WindowTitle], $"{texts[words]}\n\n{line}", out var why))
        {
            log?.Trace($"no message box could be shown: {why}");
        }
        return code;
    }

    /// <summary>The console line, the exit code and the key of the player's words for a fault.</summary>
    internal static (string Line, int Code, string Words) Describe(Exception e, LogFile? log) => e switch
    {
        SaveStoreException s => ($"Hushland cannot start: {s.Message}", s.Fault is SaveStoreFault.InUse or SaveStoreFault.Locked ? ExitCodes.SaveInUse : ExitCodes.BadSetup, Words(s)),
        StartUpProblem p => ($"Hushland cannot start: {p.Message}", ExitCodes.BadSetup, "fault.content"),
        _ => ($"Hushland stopped: {e.Message}{(log is null ? "" : $" (details in {log.Path})")}", ExitCodes.Crash, "fault.crash"),
    };

    private static string Words(SaveStoreException e) => e.Fault switch
    {
        SaveStoreFault.InUse => "fault.inUse",
        SaveStoreFault.Locked => "fault.locked",
        SaveStoreFault.ReadOnly => "fault.readOnly",
        SaveStoreFault.BadFolder => "fault.badFolder",
        _ => "fault.disk",
    };
}
