namespace Hushland.Platform.Core;

/// <summary>
/// A facility that plugs into the frame (physics, input, renderer, audio). Every method has a no-op
/// default so a system implements only the stages it needs.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Start of the frame, before any fixed step: read devices.</summary>
    void OnInput()
    {
    }

    /// <summary>One physics step of <paramref name="dt"/> scaled seconds, after every FixedUpdate.</summary>
    void OnFixedStep(float dt)
    {
    }

    /// <summary>After LateUpdate: draw (or record what would be drawn).</summary>
    void OnRender()
    {
    }

    /// <summary>A scene has finished loading and its objects are awake.</summary>
    void OnSceneLoaded(Scene scene)
    {
    }
}
