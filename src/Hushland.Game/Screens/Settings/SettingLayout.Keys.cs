/*
 * Lays out the key table by plain arithmetic from the inset's top left corner. KeysInset places
 * the headings, then walks InputBindings.Actions downward with y, making a caption and its cells
 * for each action, and puts the two text lines wherever y ends up. Cell builds one pressable cell
 * whose KeyBindingCell tells the screen which action and slot it stands for; a press passes that
 * cell to UISetting.StartRebind. The screen receives the cells in keyCells and the answer line in
 * keyMessage.
 */
using System.Numerics;
using Hushland.Game.Screens.Round;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Input;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Settings;

// The key table on the dark inset: a row per rebindable action with its two keys and its gamepad
// button, each a cell to press and then give a new key; the keys with a fixed use beneath, then the
// line that answers a rebinding.
internal static partial class SettingLayout
{
    /// <summary>
    /// The height has room for five rows: they take y from -168 to -548, and the message line then
    /// ends at -548 - 70 - 56 = -674 of 690. A sixth row would push it past the bottom edge.
    /// </summary>
    public static readonly Vector2 InsetSize = new(660f, 690f);
    /// <summary>
    /// Three cells, two gaps, the action's caption and the left margin of 30 add up to 30 + 140 +
    /// 408 + 20 = 598 of the inset's 660.
    /// </summary>
    public static readonly Vector2 CellSize = new(136f, 64f);
    private const float CellGap = 10f;
    private const float ActionWidth = 140f;
    private const float TableTop = -168f;
    /// <summary>
    /// Must stay above the cell height; 76 leaves 12 between rows of 64.
    /// </summary>
    private const float TableRowStep = 76f;

    private static void KeysInset(Image panel, UISetting layer)
    {
        var inset = RoundArt.Picture(panel, "Keys", "UI/panel_dark").Place(UIAnchor.Right, new Vector2(-60f, 20f), InsetSize);
        inset.PreserveAspect = false;
        RoundArt.Picture(inset, "Icon", "UI/keyboard").Place(UIAnchor.TopLeft, new Vector2(40f, -28f), new Vector2(76f, 76f));
        var heading = TextUI.Label(inset, "Heading", SettingTexts.Keys, 44f, Color.White, TextAnchor.MiddleLeft).Place(UIAnchor.TopLeft, new Vector2(130f, -26f), new Vector2(280f, 80f));
        heading.Bold = true;
        RoundArt.PillButton(inset, "BtResetKeys", "UI/button_grey", SettingTexts.ResetKeys, 30f).Place(UIAnchor.TopRight, new Vector2(-34f, -34f), new Vector2(200f, 70f))
            .OnClick.AddListener(layer.ResetKeys);

        // The middle of the two key cells: they span 140 to 422, so the centre is 140 + 136 + 5 =
        // 281.
        var keyboardX = ActionWidth + CellSize.X + CellGap / 2f;
        Column(inset, "KeyboardColumn", SettingTexts.KeyboardColumn, keyboardX, 2f * CellSize.X + CellGap);
        Column(inset, "PadColumn", SettingTexts.PadColumn, ActionWidth + 2.5f * CellSize.X + 2f * CellGap, CellSize.X);

        var cells = new List<KeyBindingCell>();
        var y = TableTop;
        foreach (var action in InputBindings.Actions)
        {
            var caption = TextUI.Label(inset, "Action_" + action, KeyNames.Action(action), 32f, Color.White, TextAnchor.MiddleLeft)
                .Place(UIAnchor.TopLeft, new Vector2(30f, y), new Vector2(ActionWidth - 10f, CellSize.Y));
            caption.Bold = true;
            for (var slot = 0; slot < InputBindings.KeySlots; slot++)
            {
                cells.Add(Cell(inset, layer, action, slot, ActionWidth + slot * (CellSize.X + CellGap), y));
            }
            // The gamepad cell stands at the third place, x = 432, which leaves room for two key
            // slots; a third slot in the loop above would land on the same spot.
            cells.Add(Cell(inset, layer, action, KeyBindingCell.PadSlot, ActionWidth + 2f * (CellSize.X + CellGap), y));
            y -= TableRowStep;
        }
        // One flat list, row by row: an action's keyboard slots in order, then its gamepad cell.
        layer.keyCells = [.. cells];

        TextUI.Label(inset, "FixedKeys", SettingTexts.FixedKeys, 24f, new Color(1f, 1f, 1f, 0.8f), TextAnchor.UpperLeft)
            .Place(UIAnchor.TopLeft, new Vector2(30f, y - 2f), new Vector2(InsetSize.X - 60f, 64f));
        layer.keyMessage = UIBuilder.Label(inset, "Message", string.Empty, 28f, RoundArt.Gold, TextAnchor.MiddleLeft)
            .Place(UIAnchor.TopLeft, new Vector2(30f, y - 70f), new Vector2(InsetSize.X - 60f, 56f));
    }

    /// <summary>A column's heading, centred over the cells it names.</summary>
    private static void Column(Image inset, string name, LocalText text, float centreX, float width) =>
        TextUI.Label(inset, name, text, 26f, new Color(1f, 1f, 1f, 0.7f)).Place(UIAnchor.TopLeft, new Vector2(centreX - width / 2f + 30f, TableTop + 48f), new Vector2(width, 40f));

    private static KeyBindingCell Cell(Image inset, UISetting layer, Key action, int slot, float x, float y)
    {
        var back = RoundArt.Picture(inset, $"Cell_{action}_{(slot == KeyBindingCell.PadSlot ? "Pad" : slot.ToString(System.Globalization.CultureInfo.InvariantCulture))}", "UI/field")
            .Place(UIAnchor.TopLeft, new Vector2(30f + x, y), CellSize);
        back.PreserveAspect = false;
        back.RaycastTarget = true;
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var label = UIBuilder.Label(back, "Text", string.Empty, 28f, RoundArt.Ink).Stretch(6f, 2f, 6f, 0f);
        label.Bold = true;
        var cell = back.GameObject.AddComponent<KeyBindingCell>();
        (cell.Action, cell.Slot, cell.button, cell.label, cell.back) = (action, slot, button, label, back);
        // The listener captures this call's own cell, so each button rebinds its own action and
        // slot.
        button.OnClick.AddListener(() => layer.StartRebind(cell));
        return cell;
    }
}
