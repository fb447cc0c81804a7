using System.Numerics;
using Hushland.Game.Characters.Player;
using Hushland.Game.Content.Levels;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Desktop.Demo;

/// <summary>For level authors: keeps the camera framing the whole map and every light out, while the round plays on.</summary>
internal sealed class OverviewCamera : Behaviour
{
    private const int RescanFrames = 30;
    private LevelLayout? _layout;
    private int _frames;

    protected override void LateUpdate()
    {
        _layout ??= Engine.FindObjectOfType<LevelInfo>()?.Layout;
        var camera = Engine.Rendering.MainCamera;
        if (_layout is null || camera is null)
        {
            return;
        }
        camera.Transform.Position = new Vector3(_layout.Size.X / 2, -_layout.Size.Y / 2, 0);
        camera.OrthographicSize = MathF.Max(_layout.Size.Y / 2, _layout.Size.X / 2 * 9f / 16f) + 0.5f;
        // The round spawns the player (with its light and camera follow) after the level is built;
        // a look now and then catches it without walking the scene every frame.
        if (_frames++ % RescanFrames != 0)
        {
            return;
        }
        foreach (var light in Engine.FindObjectsOfType<Light2D>())
        {
            light.GameObject.SetActive(false);
        }
        foreach (var follow in Engine.FindObjectsOfType<PlayerAIM>())
        {
            follow.Enabled = false;
        }
    }
}
