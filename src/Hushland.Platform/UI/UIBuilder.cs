using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Platform.UI;

/// <summary>
/// Helpers for building user interfaces in code (template builders): canvases, panels, images,
/// labels, buttons, fields, sticks and scroll views as children of a parent, and fluent placement of their
/// rectangles. Every child made here is centred in its parent at 100×100 until placed.
/// </summary>
public static class UIBuilder
{
    /// <summary>Makes <paramref name="gameObject"/> a canvas that takes input: rectangle, canvas, input receiver.</summary>
    public static Canvas AddCanvas(GameObject gameObject, int sortingOrder = 0)
    {
        var canvas = gameObject.GetComponent<Canvas>() ?? gameObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        if (gameObject.GetComponent<GraphicRaycaster>() is null)
        {
            gameObject.AddComponent<GraphicRaycaster>();
        }
        return canvas;
    }

    /// <summary>A nested canvas drawn at its own sorting order, filling its parent.</summary>
    public static Canvas SubCanvas(Component parent, string name, int sortingOrder)
    {
        var rect = Panel(parent, name);
        var canvas = AddCanvas(rect.GameObject, sortingOrder);
        canvas.OverrideSorting = true;
        return canvas;
    }

    /// <summary>An empty child with a rectangle.</summary>
    public static RectTransform Node(Component parent, string name)
    {
        var go = new GameObject(name, parent.Transform);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>An empty child that fills its parent.</summary>
    public static RectTransform Panel(Component parent, string name) => Node(parent, name).Stretch();

    public static Image Image(Component parent, string name, Color color, Sprite? sprite = null)
    {
        var image = Node(parent, name).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static Label Label(Component parent, string name, string text, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Node(parent, name).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button: a coloured image that takes the pointer, with a centred label child "Text".</summary>
    public static Button Button(Component parent, string name, string text, float fontSize, Color background, Color textColor)
    {
        var image = Image(parent, name, background);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Label(image, "Text", text, fontSize, textColor).Stretch();
        return button;
    }

    /// <summary>A text field: a background image with a text label and a placeholder label.</summary>
    public static InputField InputField(Component parent, string name, string placeholder, float fontSize, Color background, Color textColor)
    {
        var image = Image(parent, name, background);
        var field = image.GameObject.AddComponent<InputField>();
        field.TextComponent = Label(image, "Text", string.Empty, fontSize, textColor, TextAnchor.MiddleLeft).Stretch(16f, 0f, 16f, 0f);
        field.TextComponent.HorizontalOverflow = HorizontalWrapMode.Overflow;
        field.Placeholder = Label(image, "Placeholder", placeholder, fontSize, textColor.WithAlpha(textColor.A * 0.5f), TextAnchor.MiddleLeft)
            .Stretch(16f, 0f, 16f, 0f);
        return field;
    }

    /// <summary>An on-screen stick: a round-ish base that takes the pointer and a knob child "Handle".</summary>
    public static Joystick Joystick(Component parent, string name, float size, Color background, Color knob)
    {
        var pad = Image(parent, name, background).Size(size, size);
        var stick = pad.GameObject.AddComponent<Joystick>();
        var handle = Image(pad, "Handle", knob).Size(size * 0.45f, size * 0.45f);
        handle.RaycastTarget = false;
        stick.Handle = handle.RectTransform;
        return stick;
    }

    /// <summary>
    /// A scroll view along one axis: a clear image that takes the pointer anywhere inside it (so a
    /// drag between items moves the list too), a "Viewport" child filling it that clips, and in the
    /// viewport the "Content" rectangle, spanning the viewport across the axis and pinned to its top
    /// (vertical) or left (horizontal) edge with no length yet.
    /// </summary>
    public static ScrollRect ScrollView(Component parent, string name, bool vertical)
    {
        var back = Image(parent, name, Color.Clear);
        var scroll = back.GameObject.AddComponent<ScrollRect>();
        var viewport = Panel(back, "Viewport");
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = Node(viewport, "Content");
        content.AnchorMin = vertical ? UIAnchor.TopLeft : UIAnchor.BottomLeft;
        content.AnchorMax = vertical ? UIAnchor.TopRight : UIAnchor.TopLeft;
        content.Pivot = vertical ? UIAnchor.Top : UIAnchor.Left;
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = vertical;
        scroll.Horizontal = !vertical;
        return scroll;
    }

    /// <summary>Adds a canvas group (or returns the one there).</summary>
    public static CanvasGroup Group(Component on) => on.GetComponent<CanvasGroup>() ?? on.GameObject.AddComponent<CanvasGroup>();

    // ---- placement ------------------------------------------------------------------------------

    /// <summary>Anchors and pivots at one point of the parent (see <see cref="UIAnchor"/>), then offsets and sizes.</summary>
    public static T Place<T>(this T c, Vector2 anchor, Vector2 position, Vector2 size) where T : Component
    {
        var rt = UIObjects.EnsureRect(c.GameObject);
        rt.SetAnchor(anchor);
        rt.Pivot = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return c;
    }

    /// <summary>Centred in the parent at an offset, with a size.</summary>
    public static T Place<T>(this T c, float x, float y, float width, float height) where T : Component =>
        c.Place(UIAnchor.Center, new Vector2(x, y), new Vector2(width, height));

    /// <summary>Keeps the anchors, changes the size.</summary>
    public static T Size<T>(this T c, float width, float height) where T : Component
    {
        var rt = UIObjects.EnsureRect(c.GameObject);
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(width, height);
        return c;
    }

    /// <summary>Fills the parent, inset by margins (left, bottom, right, top).</summary>
    public static T Stretch<T>(this T c, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f) where T : Component
    {
        var rt = UIObjects.EnsureRect(c.GameObject);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = UIAnchor.Center;
        rt.OffsetMin = new Vector2(left, bottom);
        rt.OffsetMax = new Vector2(-right, -top);
        return c;
    }
}
