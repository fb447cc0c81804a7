using Hushland.Platform.Core;

namespace LumSdk;

/// <summary>Moves along one local axis, keeping the others.</summary>
internal static class LumTransformExtensions
{
    public static void SetLocalX(this Transform t, float x) => t.LocalPosition = t.LocalPosition with { X = x };
}
