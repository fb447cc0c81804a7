/*
 * Start sets the countdown to 90 seconds and runs it, then Update rewrites the label from the
 * stick's two axes, using the references UIDemo.BuildHome assigns.
 */
using System.Globalization;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Demo;

/// <summary>Shows the demo stick's value and starts the demo countdown.</summary>
public sealed class UIDemoStickReadout : Behaviour
{
    public Joystick? Stick { get; set; }

    public Label? Readout { get; set; }

    public LumCountDownLite? Countdown { get; set; }

    protected override void Start()
    {
        Countdown?.SetSeconds(90f);
        Countdown?.StartCountDown(null);
    }

    protected override void Update()
    {
        if (Stick is null || Readout is null)
        {
            return;
        }
        // The invariant culture keeps a dot as decimal mark everywhere: 0.5 shows as 0.50.
        Readout.Text = string.Create(CultureInfo.InvariantCulture, $"摇杆 x {Stick.Horizontal:0.00}  y {Stick.Vertical:0.00}");
    }
}
