using System.Numerics;
using Hushland.Game.Content.Levels;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Desktop.Demo;

/// <summary>For level authors: keeps the camera framing the whole map and every light out, while the round plays on.</summary>
internal sealed class OverviewCamera : Behaviour
{
    protected override void LateUpdate()
    {
        var info = Engine.FindObjectOfType<LevelInfo>();
        var camera = Engine.Rendering.MainCamera;
        if (info?.Layout is not { } layout || camera is null)
        {
            return;
        }
        camera.Transform.Position = new Vector3(layout.Size.X / 2, -layout.Size.Y / 2, 0);
        camera.OrthographicSize = MathF.Max(layout.Size.Y / 2, layout.Size.X / 2 * 9f / 16f) + 0.5f;
        foreach (var light in Engine.FindObjectsOfType<Light2D>())
        {
            light.GameObject.SetActive(false);
        }
        foreach (var follow in Engine.FindObjectsOfType<Hushland.Game.Characters.Player.PlayerAIM>())
        {
            follow.Enabled = false;
        }
    }
}
