namespace Hushland.Platform.Core;

/// <summary>Where the engine is inside one frame, in the order the stages run.</summary>
public enum FrameStage
{
    Idle,
    Input,
    FixedStep,
    Update,
    Routines,
    Tweens,
    LateUpdate,
    Render,
    EndOfFrame,
    Cleanup,
}
