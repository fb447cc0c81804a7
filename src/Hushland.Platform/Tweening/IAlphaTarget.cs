namespace Hushland.Platform.Tweening;

/// <summary>Anything with an opacity a tween can fade: sprites, texts, images, canvas groups.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
