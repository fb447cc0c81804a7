/*
 * Steps a bare engine frame by frame to check that RowLayout recomputes slot positions from
 * spacing, alignment and which slots are active.
 */
using System.Numerics;
using Hushland.Game.Screens.Round;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using Hushland.Testing;

namespace Hushland.Game.Tests.Screens.Round;

public class RowLayoutTests
{
    [Fact]
    public void The_row_closes_the_gap_of_a_hidden_slot_and_puts_back_a_slot_moved_by_other_code()
    {
        using var engine = TestEngines.Create(new EngineOptions { WithoutContent = true, InMemoryStorage = true });
        var runner = new HeadlessRunner(engine);
        var canvas = UIBuilder.AddCanvas(engine.CreateObject("Canvas"));
        var rowRect = UIBuilder.Node(canvas, "Row").Place(0f, 0f, 400f, 100f);
        var row = rowRect.GameObject.AddComponent<RowLayout>();
        row.Spacing = 10f;
        var slots = Enumerable.Range(0, 3).Select(i => UIBuilder.Node(rowRect, "Slot" + i).Size(100f, 50f)).ToArray();
        // Leaves out hidden slots, whose old positions say nothing about the layout.
        float[] Xs() => slots.Where(s => s.GameObject.ActiveSelf).Select(s => s.AnchoredPosition.X).ToArray();

        runner.StepFrame();
        // The 400-wide row starts at -200, so the first 100-wide slot is centred at -150 and the
        // others follow in steps of 100 + 10.
        Assert.Equal([-150f, -40f, 70f], Xs());

        slots[1].GameObject.SetActive(false);
        runner.StepFrame();
        Assert.Equal([-150f, -40f], Xs());

        slots[2].AnchoredPosition = new Vector2(123f, 0f);
        runner.StepFrame();
        Assert.Equal([-150f, -40f], Xs());

        row.Align = 1f;
        runner.StepFrame();
        // Aligned to the end at 200, the last slot is centred at 150 and the one before it at 40.
        Assert.Equal([40f, 150f], Xs());
    }
}
