using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>
/// Keeps its rectangle over the part of the screen nothing covers, less an extra offset the game asks
/// for (room for a banner, say): <see cref="ExtraOffset"/>.X comes off the left and right edges and
/// .Y off the top. A desktop window has no notch or rounded corners, so without an offset the
/// rectangle fills its parent. It applies itself when enabled and on <see cref="Refresh"/>.
/// </summary>
public sealed class SafeArea : Behaviour
{
    public Vector2 ExtraOffset { get; set; }

    /// <summary>Lays the rectangle out again with the current offset.</summary>
    public void Refresh()
    {
        var rt = UIObjects.EnsureRect(GameObject);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(ExtraOffset.X, 0f);
        rt.OffsetMax = new Vector2(-ExtraOffset.X, -ExtraOffset.Y);
    }

    protected internal override void OnEnable() => Refresh();
}
