namespace LumSdk.Support;

/// <summary>The gestures <see cref="LumHandAction"/> reports.</summary>
public enum HandAction
{
    Up = 0,
    Down = 1,
    Next = 2,
    Back = 3,
    Click = 4,
}
