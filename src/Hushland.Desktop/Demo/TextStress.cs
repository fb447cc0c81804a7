using System.Globalization;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Desktop.Demo;

/// <summary>
/// The demo room with hundreds of different labels on screen, each changing every frame, for the
/// frame benchmark: the cost of a frame should follow the number of glyphs, not of different texts.
/// </summary>
internal static class TextStress
{
    public const string SceneName = "TextStress";
    private const int Labels = 300;
    private static readonly string[] Words = ["躲猫猫", "金币", "红宝石", "关卡", "怪物", "朋友", "时间", "胜利", "箱子", "隐身"];

    public static void Register(Engine engine) => engine.Scenes.Register(SceneName, Build);

    private static void Build(Scene scene)
    {
        DemoRoom.Build(scene);
        var root = scene.CreateObject("StressCanvas");
        var canvas = UIBuilder.AddCanvas(root, sortingOrder: 20);
        canvas.ScaleWithScreenSize = true;
        var labels = new Label[Labels];
        for (var i = 0; i < Labels; i++)
        {
            var x = -880 + (i % 15) * 125;
            var y = 480 - (i / 15) * 48;
            labels[i] = UIBuilder.Label(canvas, "L" + i, string.Empty, 22, new Color(1, 1, 1, 0.8f)).Place(x, y, 124, 40);
        }
        root.AddComponent(new Ticker { Labels = labels });
    }

    private sealed class Ticker : Behaviour
    {
        public Label[] Labels { get; init; } = [];

        protected override void Update()
        {
            var frame = Time.FrameCount;
            for (var i = 0; i < Labels.Length; i++)
            {
                Labels[i].Text = Words[(i + frame) % Words.Length] + ((frame * 7 + i * 13) % 1000).ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
