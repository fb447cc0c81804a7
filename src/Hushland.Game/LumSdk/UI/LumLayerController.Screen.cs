using System.Numerics;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>The shared canvas scale, screen and pointer conversions, and the loading indicator.</summary>
public partial class LumLayerController
{
    /// <summary>
    /// The one canvas-scale formula (see <see cref="CanvasScale.GetScale(float, float, Vector2)"/>). It
    /// reads the aspect from the arguments; every caller passes the screen's own size.
    /// </summary>
    public static float GetScale(float width, float height, Vector2 scalerReferenceResolution) =>
        CanvasScale.GetScale(width, height, scalerReferenceResolution);

    /// <summary>Recomputes <see cref="canvasScale"/> and remembers the main rectangle's size (in pixels, so a resize that keeps the aspect shows too).</summary>
    public void CalculatorScale()
    {
        var screen = Engine.UI.ScreenSize;
        canvasScale = GetScale(screen.X, screen.Y, CanvasScale.ReferenceResolution);
        (screenWidthCache, screenHeightCache) = MeasureMain();
    }

    /// <summary>Recomputes the scale and gives it to the listed canvases, every shown layer and the notification canvas. Cached layers keep theirs.</summary>
    public void ReloadCanvasScaler()
    {
        CalculatorScale();
        foreach (var scaler in uiCanvasScalers)
        {
            if (scaler is not null)
            {
                scaler.ScaleFactor = canvasScale;
            }
        }
        foreach (var p in Positions)
        {
            foreach (var layer in layers[p])
            {
                layer.ReloadCanvasScale(screenRatio, canvasScale);
            }
        }
        Engine.FindObjectOfType<Notify.ILumNotifyCanvas>(includeInactive: true)?.ReloadCanvasScale(screenRatio, canvasScale);
    }

    /// <summary>The pointer in layer space: canvas units at the shared scale, origin at the screen centre, y up.</summary>
    public Vector3 GetMousePoint()
    {
        var screen = Engine.UI.ScreenSize;
        var p = Engine.UI.PointerPosition;
        var s = canvasScale > 0f ? canvasScale : 1f;
        return new Vector3((p.X - screen.X * 0.5f) / s, (screen.Y * 0.5f - p.Y) / s, 0f);
    }

    /// <summary>A world position as a screen pixel (origin upper left, y down) through the scene's main camera.</summary>
    public Vector3 GetMousePoint(Vector3 pos)
    {
        var camera = Engine.Rendering.MainCamera;
        var screen = Engine.UI.ScreenSize;
        if (camera is null || camera.OrthographicSize <= 0f)
        {
            return new Vector3(screen * 0.5f, 0f);
        }
        var ppu = screen.Y / (2f * camera.OrthographicSize);
        var eye = camera.Transform.Position;
        return new Vector3(screen.X * 0.5f + (pos.X - eye.X) * ppu, screen.Y * 0.5f - (pos.Y - eye.Y) * ppu, 0f);
    }

    /// <summary>A point in layer space (as <see cref="GetMousePoint()"/> gives) as a screen pixel.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var screen = Engine.UI.ScreenSize;
        return new Vector3(worldPoint.X * canvasScale + screen.X * 0.5f, screen.Y * 0.5f - worldPoint.Y * canvasScale, 0f);
    }

    public bool IsIpad() => screenRatio < 1.5f;

    public void ShowLoading() => ShowLoading(true);

    public void ShowLoading(bool reloadBG) => layerLoading?.ShowLoading(true, null, false);

    public void ShowLoading(bool autoHide, Action? actionCallback, bool reloadBG) => layerLoading?.ShowLoading(autoHide, actionCallback, false);

    public void HideLoading() => layerLoading?.HideLoading();

    public bool IsLayerLoadingActive() => layerLoading is not null && layerLoading.GameObject.ActiveInHierarchy;

    private (int Width, int Height) MeasureMain()
    {
        var screen = Engine.UI.ScreenSize;
        if (rectMain is null)
        {
            return ((int)screen.X, (int)screen.Y);
        }
        // Units × scale gives back the pixels up to float rounding; the hair keeps 1280 from truncating to 1279.
        var size = rectMain.GetCanvasBounds().Size * (rectMain.RootCanvas?.ScaleFactor ?? 1f);
        return ((int)(size.X + 0.001f), (int)(size.Y + 0.001f));
    }
}
