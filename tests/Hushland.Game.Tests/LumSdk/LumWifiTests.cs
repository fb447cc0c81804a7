/*
 * Checks how a ping value turns into text, colour, picture and notice on a LumWifi component. The
 * test wires up its image, label, sprites and limits by hand, steps one frame so that the
 * component starts with them, then calls SetValue and reads the results back.
 */
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Tests.LumSdk;

public class LumWifiTests
{
    /// <summary>
    /// The colour fraction is (value − 100) / (500 − 100): 150 gives 0.125 and 300 gives 0.5. 900.4
    /// would give about 2 and is held at 1, while the text still shows the full value without its
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(100f, "100ms", 0f, false)] // at the good value: the good colour
    [InlineData(150f, "150ms", 0.125f, false)]
    [InlineData(300f, "300ms", 0.5f, true)] // exactly at the picture threshold: bad picture and notice
    [InlineData(900.4f, "900ms", 1f, true)]
    public void The_value_sets_text_colour_picture_and_notice(float value, string text, float t, bool bad)
    {
        using var s = new StackScene();
        var canvas = UIBuilder.AddCanvas(s.Engine.CreateObject("Hud"));
        var wifi = canvas.GameObject.AddComponent<LumWifi>();
        wifi.imgWifi = UIBuilder.Image(canvas, "Icon", Color.White);
        wifi.txtWifi = UIBuilder.Label(canvas, "Ping", string.Empty, 30f, Color.White);
        wifi.sprWifis = [new Sprite("Wifi/Good", null, 32f, 32f), new Sprite("Wifi/Bad", null, 32f, 32f)];
        wifi.goWifiBadNotify = s.Engine.CreateObject("Notice");
        wifi.valueGood = 100f;
        wifi.valueBad = 500f;
        wifi.valueChangeImage = 300f;
        s.Runner.StepFrame();
        // Before any SetValue the label already reads 100ms, equal to valueGood, with the notice
        // off.
        Assert.Equal("100ms", wifi.txtWifi.Text);
        Assert.False(wifi.goWifiBadNotify.ActiveSelf);

        wifi.SetValue(value);
        Assert.Equal(text, wifi.txtWifi.Text);
        Assert.Equal(Color.Lerp(wifi.cGood, wifi.cBad, t), wifi.imgWifi.Color);
        Assert.Equal(wifi.imgWifi.Color, wifi.txtWifi.Color);
        Assert.Equal(bad ? "Wifi/Bad" : "Wifi/Good", wifi.imgWifi.Sprite!.Path);
        Assert.Equal(bad, wifi.goWifiBadNotify.ActiveSelf);
    }
}
