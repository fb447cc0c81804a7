/*
 * Puts the main camera over this object's x and y when enabled, then again after each frame's
 * updates while StaticData.IsPlay holds; otherwise the camera stays where it was.
 */
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Characters.Player;

/// <summary>Keeps the main camera over the character while the round is live.</summary>
public sealed class PlayerAIM : Behaviour
{
    /// <summary>
    /// Sets the camera's z here (6 gives z = -6); in an orthographic view the visible extent comes
    /// from the size set in Awake instead.
    /// </summary>
    public static float CamZoom = 6f;

    private Camera? _camera;

    protected override void Awake()
    {
        _camera = Engine.Rendering.MainCamera;
        if (_camera is not null)
        {
            _camera.OrthographicSize = 8f;
        }
    }

    protected override void OnEnable() => Follow();

    protected override void LateUpdate()
    {
        if (StaticData.IsPlay)
        {
            Follow();
        }
    }

    private void Follow()
    {
        _camera ??= Engine.Rendering.MainCamera;
        if (_camera is null)
        {
            return;
        }
        var p = Transform.Position;
        _camera.Transform.Position = new System.Numerics.Vector3(p.X, p.Y, -CamZoom);
    }
}
