/*
 * Lays out the key binding table and connects it to a ControlsRebinder placed on the page itself.
 * Build makes the headings, then one row per driving action, and each cell's click passes the
 * rebinder a number saying which binding to listen for. The cells' labels are collected in arrays
 * under those same numbers and handed over after the loop. Below the table come the note, the
 * replay and reset buttons and the hint, all placed from the table's bottom edge.
 */
using Roadhaul.Content.UI.Themes;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Settings;
using Roadhaul.Game.Tutorial;
using Roadhaul.Game.Utilities.Enablers;
using Roadhaul.Platform.Vehicles;
using static Roadhaul.Content.UI.Settings.SettingsLooks;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.UI.Settings;

/// <summary>The controls page: a row per driving action with its two keys and its gamepad control, a note line and the reset button.</summary>
internal static class ControlsPageBuilder
{
    private static readonly string[] Columns = ["ACTION", "KEY", "ALTERNATE KEY", "GAMEPAD"];

    public static ControlsRebinder Build(Transform page)
    {
        var rebinder = page.gameObject.AddComponent<ControlsRebinder>();
        for (int c = 0; c < Columns.Length; c++)
            Label("Heading " + Columns[c], page, UIPlace.FromTopLeft(ColumnLeft(c), 0, c == 0 ? BindingActionWidth : BindingCellWidth, 32), Columns[c], Heading);

        // One flat array holds the key labels, action by action. With two slots per action, action
        // 3's second key is at 3 * 2 + 1 = 7.
        var keyLabels = new Text[DriveBindings.ActionCount * DriveBindings.KeySlots];
        var padLabels = new Text[DriveBindings.ActionCount];
        float pitch = RowPitch;
        for (int a = 0; a < DriveBindings.ActionCount; a++)
        {
            // The first 40 units hold the headings, which are 32 high, and leave a gap of 8.
            float y = 40 + a * pitch;
            var action = (DriveAction)a;
            Label(action + " Label", page, UIPlace.FromTopLeft(0, y, BindingActionWidth, pitch - 8), ActionNames.Of(action), SettingsLooks.RowLabel);
            for (int s = 0; s < DriveBindings.KeySlots; s++)
            {
                int index = a * DriveBindings.KeySlots + s;
                var cell = Cell($"{ThemeLayer.KeepPrefix}Key {action} {s + 1}", page, ColumnLeft(1 + s), y, pitch);
                // The click passes the same index that keyLabels is filled by, so a change to the
                // numbering must reach both.
                cell.onClick.Bind(rebinder, nameof(ControlsRebinder.ListenKey), index);
                // Cells are created with empty text; the rebinder gets their labels to write to.
                // The lookup relies on the kit's button having a child named "Label".
                keyLabels[index] = cell.transform.Find("Label")!.gameObject.GetComponent<Text>()!;
            }
            var pad = Cell($"{ThemeLayer.KeepPrefix}Pad {action}", page, ColumnLeft(3), y, pitch);
            pad.onClick.Bind(rebinder, nameof(ControlsRebinder.ListenPad), a);
            padLabels[a] = pad.transform.Find("Label")!.gameObject.GetComponent<Text>()!;
        }
        rebinder.KeyLabels = keyLabels;
        rebinder.PadLabels = padLabels;

        // The hint ends 72 + 32 below this line, 116 below the last row, which fits in the 120 of
        // BottomHeight. Moving anything lower here means raising that constant, since RowPitch
        // reserves the space from it.
        float bottom = 40 + DriveBindings.ActionCount * pitch + 12;
        Label("ControlsHint", page, UIPlace.FromTopLeft(0, bottom + 72, 1184, 32), "Click a key, then press the new key or button. Escape cancels.", Hint);
        // The width stops 20 short of the replay button, which in turn ends 20 before the reset
        // button.
        var note = Label("Note", page, UIPlace.FromTopLeft(0, bottom + 12, ColumnLeft(3) - 80 - 300 - 40, 56), "", SettingsLooks.Note);
        var fade = note.gameObject.AddComponent<DisableAfter>();
        fade.seconds = NoteSeconds;
        note.gameObject.SetActive(false);
        rebinder.Note = note;

        var reset = Button("ResetControlsButton", page, UIPlace.FromTopLeft(ColumnLeft(3) - 80, bottom + 8, BindingCellWidth + 80, ButtonHeight), "RESET TO DEFAULTS", Secondary);
        reset.onClick.Bind(rebinder, nameof(ControlsRebinder.ResetBindings));
        var replay = page.gameObject.AddComponent<TutorialReplay>();
        var again = Button("ReplayTutorialButton", page, UIPlace.FromTopLeft(ColumnLeft(3) - 80 - 300 - 20, bottom + 8, 300, ButtonHeight), "REPLAY TUTORIAL", Secondary);
        again.onClick.Bind(replay, nameof(TutorialReplay.Replay));
        return rebinder;
    }

    // The rows share what the page leaves above its buttons and hint, at most the usual row height each.
    private static float RowPitch => MathF.Floor(MathF.Min(BindingRowHeight, (DialogSize.Y - PageTop - Margin - 40 - BottomHeight) / DriveBindings.ActionCount));

    // The note, the buttons and the hint below the table.
    private const float BottomHeight = 12 + 76 + 32;

    /// <summary>
    /// Column 0 is the wider action column, so the others are offset by it: column 3 starts after
    /// the action width, two cell widths and three gaps.
    /// </summary>
    private static float ColumnLeft(int column) => column == 0 ? 0 : BindingActionWidth + BindingGap + (column - 1) * (BindingCellWidth + BindingGap);

    private static Button Cell(string name, Transform page, float x, float y, float pitch) =>
        Button(name, page, UIPlace.FromTopLeft(x, y, BindingCellWidth, pitch - 6), "", KeyCell);
}
