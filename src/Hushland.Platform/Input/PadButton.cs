namespace Hushland.Platform.Input;

/// <summary>A gamepad button as the host reports it, before any binding; named as the host's gamepad library names them.</summary>
public enum PadButton
{
    A, B, X, Y,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    Back, Start, LeftStick, RightStick,
}
