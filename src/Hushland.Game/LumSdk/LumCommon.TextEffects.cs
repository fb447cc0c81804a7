using Hushland.Platform.UI;

namespace LumSdk;

// Text effects: the face, outline and underlay of a label's shared material. Every label holding the
// same material changes with it; a label with none is given one of its own.
public static partial class LumCommon
{
    /// <summary>Face colour and weight; the softness setting is not applied.</summary>
    public static void TextSetFace(Label text, LumTextFaceSetting faceSetting)
    {
        var m = text.Material ??= new TextMaterial();
        m.FaceColor = faceSetting.color;
        m.FaceDilate = faceSetting.dilate;
    }

    public static void TextSetOutline(Label text, LumTextOutlineSetting outlineSetting)
    {
        var m = text.Material ??= new TextMaterial();
        m.OutlineEnabled = outlineSetting.outlineActive;
        if (outlineSetting.outlineActive)
        {
            m.OutlineColor = outlineSetting.color;
            m.OutlineWidth = outlineSetting.thickness;
        }
    }

    public static void TextSetUnderlay(Label text, LumTextUnderlaySetting underlaySetting)
    {
        var m = text.Material ??= new TextMaterial();
        m.UnderlayEnabled = underlaySetting.underlayActive;
        if (underlaySetting.underlayActive)
        {
            m.UnderlayColor = underlaySetting.color;
            m.UnderlayOffsetX = underlaySetting.offsetX;
            m.UnderlayOffsetY = underlaySetting.offsetY;
            m.UnderlayDilate = underlaySetting.dilate;
            m.UnderlaySoftness = underlaySetting.softness;
        }
    }
}
