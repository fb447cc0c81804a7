using System.Globalization;
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using Hushland.Testing;
using LumSdk.UI;

namespace Hushland.Game.Tests.LumSdk;

/// <summary>
/// A headless engine with one canvas at scale 1 on a 1920×1080 screen and a recycling list centred on
/// it, of the given viewport size, whose views are labels that show the index they were filled with.
/// </summary>
internal sealed class ListScene : IDisposable
{
    public ListScene(Vector2 viewport, bool vertical, Func<int, int> size, Action<LumInfiniteScroll>? configure = null)
    {
        Engine = TestEngines.Create(new EngineOptions { WithoutContent = true, InMemoryStorage = true, LogLevel = LogLevel.Debug });
        Runner = new HeadlessRunner(Engine);
        var item = Engine.Resources.RegisterTemplate("Test/Item", root =>
            UIBuilder.Label(root.AddComponent<RectTransform>(), "Text", string.Empty, 20f, Color.White).Stretch());
        var canvas = UIBuilder.AddCanvas(Engine.CreateObject("Canvas"));
        Scroll = UIBuilder.ScrollView(canvas, "List", vertical).Place(0f, 0f, viewport.X, viewport.Y);
        Scroll.GameObject.SetActive(false);
        List = Scroll.GameObject.AddComponent<LumInfiniteScroll>();
        List.Type = vertical ? 0 : 1;
        List.Prefab = item;
        if (vertical)
        {
            List.OnHeight += size;
        }
        else
        {
            List.OnWidth += size;
        }
        List.OnFill = (i, view) =>
        {
            view.GetComponentInChildren<Label>()!.Text = i.ToString(CultureInfo.InvariantCulture);
            Fills.Add(i);
        };
        configure?.Invoke(List);
        Scroll.GameObject.SetActive(true);
        Runner.StepFrame();
    }

    public Engine Engine { get; }

    public HeadlessRunner Runner { get; }

    public ScrollRect Scroll { get; }

    public LumInfiniteScroll List { get; }

    /// <summary>Every index filled, in order.</summary>
    public List<int> Fills { get; } = new();

    /// <summary>Canvas units (origin centre, y up) as the screen pixel the host reports.</summary>
    public static Vector2 Px(float x, float y) => new(960f + x, 540f - y);

    public void Pointer(float x, float y, bool down)
    {
        Engine.UI.SetPointer(Px(x, y), down);
        Runner.StepFrame();
    }

    /// <summary>Presses at (x, y), moves by (dx, dy) over <paramref name="steps"/> frames; releases there unless told not to.</summary>
    public void Drag(float x, float y, float dx, float dy, int steps, bool release = true)
    {
        Pointer(x, y, true);
        for (var i = 1; i <= steps; i++)
        {
            Pointer(x + dx * i / steps, y + dy * i / steps, true);
        }
        if (release)
        {
            Pointer(x + dx, y + dy, false);
        }
    }

    /// <summary>The items the active views show, by the index their label was filled with, with each view's offset along the list.</summary>
    public Dictionary<int, float> Shown()
    {
        var shown = new Dictionary<int, float>();
        foreach (var view in List.Views.Where(v => v.ActiveSelf))
        {
            var index = int.Parse(view.GetComponentInChildren<Label>()!.Text, CultureInfo.InvariantCulture);
            var rect = view.GetComponent<RectTransform>()!;
            shown[index] = List.Type == 0 ? rect.AnchoredPosition.Y : rect.AnchoredPosition.X;
        }
        return shown;
    }

    public void Dispose() => Engine.Dispose();
}
