using System.Reflection;

namespace Hushland.Game;

/// <summary>
/// The game's version as players see it (home screen corner, <c>--version</c>, package names). The
/// build stamps it on every assembly from the one <c>Version</c> in Directory.Build.props.
/// </summary>
public static class GameVersion
{
    public static string Current { get; } = Read(typeof(GameVersion).Assembly);

    /// <summary>The assembly's informational version without the source revision the build may append after a '+'.</summary>
    internal static string Read(Assembly assembly)
    {
        var stamped = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        var release = stamped?.Split('+')[0].Trim();
        return string.IsNullOrEmpty(release) ? "0.0.0" : release;
    }
}
