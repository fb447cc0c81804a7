using Hushland.Platform.Rendering;

namespace LumSdk.Notify;

/// <summary>
/// What the screen stack needs of the notification banner controller: its camera and its canvas
/// scale. The stack finds the controller as the first live component implementing this.
/// </summary>
public interface ILumNotifyCanvas
{
    void SetCamera(Camera? cam);

    void ReloadCanvasScale(float screenRatio, float screenScale);
}
