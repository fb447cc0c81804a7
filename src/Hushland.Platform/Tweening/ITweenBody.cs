namespace Hushland.Platform.Tweening;

/// <summary>What a tween does, as one object: takes its start values, then applies the eased progress.</summary>
internal interface ITweenBody
{
    void Begin();

    void Apply(float eased);
}
