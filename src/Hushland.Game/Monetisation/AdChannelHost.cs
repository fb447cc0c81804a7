using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;

namespace Hushland.Game.Monetisation;

/// <summary>
/// The desktop channel's own object, kept across scene loads: it counts the channel's delays and its
/// cycle in real seconds, so a paused round or a frozen break does not hold them.
/// </summary>
public sealed class AdChannelHost : Behaviour
{
    public const string ObjectName = "AdChannel";

    /// <summary>The live host of <paramref name="engine"/>, made when there is none.</summary>
    public static AdChannelHost Of(Engine engine)
    {
        if (engine.FindObjectOfType<AdChannelHost>() is { } live)
        {
            return live;
        }
        var root = engine.CreateObject(ObjectName);
        root.DontDestroyOnLoad();
        return root.AddComponent<AdChannelHost>();
    }

    /// <summary>Runs <paramref name="action"/> once, <paramref name="seconds"/> real seconds from now.</summary>
    public void After(float seconds, Action action) => StartCoroutine(Wait(seconds, action));

    /// <summary>Runs <paramref name="action"/> every <paramref name="seconds"/> real seconds, replacing the last cycle.</summary>
    public void Every(float seconds, Action action)
    {
        StopCoroutine(nameof(Cycle));
        StartCoroutine(nameof(Cycle), Cycle(seconds, action));
    }

    private static IEnumerator Wait(float seconds, Action action)
    {
        yield return new WaitForSecondsRealtime(seconds);
        action();
    }

    private static IEnumerator Cycle(float seconds, Action action)
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(seconds);
            action();
        }
    }
}
