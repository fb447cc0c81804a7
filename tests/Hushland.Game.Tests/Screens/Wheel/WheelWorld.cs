using System.Numerics;
using Hushland.Game.Monetisation;
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.TopUp;
using Hushland.Game.Screens.Wheel;
using Hushland.Game.Tests.Screens.Home;
using Hushland.Game.Tests.Screens.Round;
using Hushland.Platform.Audio;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Wheel;

/// <summary>
/// The home scene with the wheel screen one click away: the home screen's wheel button opens it, a
/// fake advertising channel stands in for the videos, and a spin can be made to land on a chosen draw.
/// </summary>
internal sealed class WheelWorld : IDisposable
{
    public WheelWorld(string? dataDirectory = null, long now = HomeWorld.StartTime)
    {
        Home = new HomeWorld(dataDirectory: dataDirectory, now: now);
        AdServices.Of(Engine).Channel = Ads;
    }

    public HomeWorld Home { get; }

    public FakeAdChannel Ads { get; } = new();

    public Engine Engine => Home.Engine;

    public UISpin Screen => Home.Stack.GetLayer<UISpin>() ?? throw new InvalidOperationException("the wheel is not shown");

    public FortuneWheelManager Wheel => Screen.fortuneWheel!;

    public UIPopupColectItem? Popup => Home.Stack.GetLayer<UIPopupColectItem>();

    public List<string> Played => ((SilentAudioBackend)Engine.Audio.Backend).Played;

    /// <summary>The countdown's text as the player reads it.</summary>
    public string CountDownText => Wheel.TextTimeCountDown!.Transform.GetChild(0).GetComponent<Label>()!.Text;

    /// <summary>Presses the home screen's wheel button, once the daily reward screen a later start opens is put away.</summary>
    public WheelWorld Open()
    {
        if (Home.Stack.GetLayer<Game.Screens.Daily.UIDailyReward>() is { } daily)
        {
            daily.Close();
            Home.Runner.StepSeconds(1);
        }
        Home.Click(Home.Button(Home.Home, "Spin"));
        Home.Runner.StepSeconds(1);
        return this;
    }

    /// <summary>Makes the next draw of the engine's random numbers below 99 come out as <paramref name="r"/>.</summary>
    public void NextDraw(int r)
    {
        for (ulong seed = 1; ; seed++)
        {
            if (new GameRandom(seed).Range(0, WheelSectors.Draws) == r)
            {
                Engine.Random.Reseed(seed);
                return;
            }
        }
    }

    /// <summary>Spins for free with draw <paramref name="r"/> (the draw is made in the press itself).</summary>
    public void SpinFree(int r)
    {
        NextDraw(r);
        Wheel.TurnButton!.Press();
    }

    /// <summary>Spins for a watched video with draw <paramref name="r"/>.</summary>
    public void SpinForVideo(int r)
    {
        Wheel.AdsButton!.Press();
        NextDraw(r);
        Ads.Watch();
    }

    /// <summary>Lets the wheel turn to its stop and the prize popup come up.</summary>
    public void WaitForStop() => Home.Runner.StepSeconds(FortuneWheelManager.SpinSeconds + FortuneWheelManager.RevealSeconds + 0.2);

    /// <summary>The prize on the disc that sits under the pointer (the one nearest the top).</summary>
    public string PrizeUnderPointer()
    {
        var centre = Wheel.Circle!.Transform.Position;
        var top = Wheel.uprightItems.MaxBy(p => Vector3.Normalize(p.Position - centre).Y)!;
        return top.GameObject.GetComponentsInChildren<Label>().Single().Text;
    }

    public void Dispose() => Home.Dispose();
}
