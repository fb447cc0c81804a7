namespace Hushland.Game.Data;

/// <summary>
/// The picture of each mission item, "Avatar/" and its kind: named once, since a carrier's picture is
/// set at every pick-up.
/// </summary>
public static class MissionPictures
{
    private static readonly Dictionary<TypeMission, string> s_paths = Enum.GetValues<TypeMission>().ToDictionary(k => k, k => "Avatar/" + k);

    public static string Of(TypeMission kind) => s_paths.TryGetValue(kind, out var path) ? path : "Avatar/" + kind;
}
