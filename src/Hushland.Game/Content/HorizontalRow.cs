using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Content;

/// <summary>Lays its active children out side by side, centred, so a row of optional buttons never leaves a gap.</summary>
public sealed class HorizontalRow : Behaviour
{
    public float Spacing { get; set; } = 40f;

    /// <summary>Places the children now (also done after every frame's updates).</summary>
    public void Arrange()
    {
        var t = Transform;
        var total = 0f;
        var count = 0;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } rt)
            {
                total += rt.SizeDelta.X;
                count++;
            }
        }
        if (count == 0)
        {
            return;
        }
        var x = -(total + Spacing * (count - 1)) / 2f;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } rt)
            {
                var w = rt.SizeDelta.X;
                rt.AnchoredPosition = rt.AnchoredPosition with { X = x + w / 2f };
                x += w + Spacing;
            }
        }
    }

    protected override void LateUpdate() => Arrange();
}
