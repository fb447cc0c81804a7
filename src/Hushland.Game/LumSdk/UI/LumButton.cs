using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>
/// A button with two looks: the base look it was made with, and an alternate look (colours, pictures,
/// texts, outline colours) it takes when switched off or selected. Objects in
/// <see cref="goActives"/> show only in the base look, those in <see cref="goInActives"/> only in the other.
/// </summary>
public class LumButton : Button
{
#pragma warning disable IDE1006 // the package's field names
    public List<Image?> imageAll = new();
    public List<Label?> textAll = new();
    public List<Outline?> outlineTextAll = new();
    public List<Color> colorImageAll = new();
    public List<Sprite?> spriteImageAll = new();
    public List<Color> colorTextAll = new();
    public List<string> valueTextAll = new();
    public List<Color> colorOutlineTextAll = new();
    public List<GameObject?> goActives = new();
    public List<GameObject?> goInActives = new();
    public List<Color> baseColorImageAll = new();
    public List<Sprite?> baseSpriteImageAll = new();
    public List<Color> baseColorTextAll = new();
    public List<string> baseValueTextAll = new();
    public List<Color> baseColorOutlineTextAll = new();
#pragma warning restore IDE1006

    /// <summary>The interactable flag; changing it changes the look to match.</summary>
    public bool LumInteractable
    {
        get => Interactable;
        set
        {
            if (Interactable == value)
            {
                return;
            }
            Interactable = value;
            SetupAll(value);
        }
    }

    /// <summary>Applies the look of the current flag.</summary>
    public void OnInteractableChanged() => SetupAll(Interactable);

    /// <summary>The base look when <paramref name="isEnable"/>, else the alternate one, for every entry that has an alternate.</summary>
    public void SetupAll(bool isEnable)
    {
        if (baseColorImageAll.Count < imageAll.Count || baseColorTextAll.Count < textAll.Count || baseColorOutlineTextAll.Count < outlineTextAll.Count)
        {
            // Lists filled after the button woke: their current looks are the base.
            CaptureBaseLook();
        }
        foreach (var go in goActives)
        {
            go?.SetActive(isEnable);
        }
        foreach (var go in goInActives)
        {
            go?.SetActive(!isEnable);
        }
        for (var i = 0; i < imageAll.Count; i++)
        {
            if (imageAll[i] is not { } image)
            {
                continue;
            }
            if (i < colorImageAll.Count)
            {
                image.Color = isEnable ? At(baseColorImageAll, i, image.Color) : colorImageAll[i];
            }
            if (i < spriteImageAll.Count)
            {
                image.Sprite = isEnable ? At(baseSpriteImageAll, i, image.Sprite) : spriteImageAll[i];
            }
        }
        for (var i = 0; i < textAll.Count; i++)
        {
            if (textAll[i] is not { } text)
            {
                continue;
            }
            if (i < colorTextAll.Count)
            {
                text.Color = isEnable ? At(baseColorTextAll, i, text.Color) : colorTextAll[i];
            }
            if (i < valueTextAll.Count)
            {
                text.Text = isEnable ? At(baseValueTextAll, i, text.Text) : valueTextAll[i];
            }
        }
        for (var i = 0; i < outlineTextAll.Count; i++)
        {
            if (outlineTextAll[i] is { } outline && i < colorOutlineTextAll.Count)
            {
                outline.EffectColor = isEnable ? At(baseColorOutlineTextAll, i, outline.EffectColor) : colorOutlineTextAll[i];
            }
        }
    }

    protected override void Awake() => CaptureBaseLook();

    /// <summary>Remembers the current colours, pictures, texts and outline colours as the base look.</summary>
    public void CaptureBaseLook()
    {
        baseColorImageAll = imageAll.Select(i => i?.Color ?? Color.White).ToList();
        baseSpriteImageAll = imageAll.Select(i => i?.Sprite).ToList();
        baseColorTextAll = textAll.Select(t => t?.Color ?? Color.White).ToList();
        baseValueTextAll = textAll.Select(t => t?.Text ?? string.Empty).ToList();
        baseColorOutlineTextAll = outlineTextAll.Select(o => o?.EffectColor ?? Color.Black).ToList();
    }

    private static T At<T>(List<T> list, int i, T fallback) => i < list.Count ? list[i] : fallback;
}
