/*
 * Adds a wheel and pedals panel to the controls page, along with the button that opens it. A
 * WheelAxesPage component on the page receives the clicks and is handed the labels, bars and
 * sliders in arrays indexed by row. Rows below SticksRow are driving axes with assign, clear and
 * live controls; the remaining rows have only the three response sliders. The panel is built
 * active and hidden at the end, so the page first shows what lies beneath it.
 */
using Roadhaul.Content.UI.Themes;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Settings;
using Roadhaul.Game.Utilities.Enablers;
using static Roadhaul.Content.UI.Settings.SettingsLooks;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.UI.Settings;

/// <summary>
/// The controls page's wheel and pedals panel, opened by its button in the dialog's title row: a row
/// per driving axis and for the gamepad's sticks and triggers, the connected devices, a note and Back.
/// </summary>
internal static class WheelPageBuilder
{
    /// <summary>
    /// Indexed by the row numbers of WheelAxesPage: the driving axes must come first, and there
    /// must be a name for each of its Rows.
    /// </summary>
    private static readonly string[] RowNames = ["Steering", "Throttle", "Brake", "Clutch", "Gamepad sticks", "Gamepad triggers"];
    /// <summary>
    /// Cell and Slot look columns up by position, 1 for the assign button through 6 for saturation,
    /// so inserting a column shifts those numbers. The nameless one holds the clear button and gets
    /// no heading. The last column ends at 1020 + 164 = 1184, the panel's full width.
    /// </summary>
    private static readonly (string Name, float Left, float Width)[] Columns =
        [("AXIS", 0, 170), ("ASSIGNED", 180, 280), ("", 468, 48), ("LIVE", 532, 140), ("DEAD ZONE", 688, 150), ("CURVE", 854, 150), ("SATURATION", 1020, 164)];
    // Tall enough to cover the key rows' hint line under it.
    private const float RowTop = 40, PanelWidth = 1184, PanelHeight = 572;

    /// <summary>
    /// Expects a page whose other controls are already built, so that the panel becomes a later
    /// sibling and covers them. The open button has a negative top that lifts it above the page: in
    /// the dialog it lies at 206 - 174 = 32 from the top and spans 820 to 1140, ending 20 short of
    /// the close button.
    /// </summary>
    public static WheelAxesPage Build(Transform page)
    {
        // Sits on the page and not on the panel, so it stays active to handle the open button
        // while the panel is hidden.
        var wheel = page.gameObject.AddComponent<WheelAxesPage>();
        // In the title row, beside the close button, while the controls page shows.
        var open = Button("WheelPedalsButton", page, UIPlace.FromTopLeft(PanelWidth - CloseSize - 20 - 320, -174, 320, 60), "WHEEL & PEDALS", Secondary);
        open.onClick.Bind(wheel, nameof(WheelAxesPage.OpenWheelPanel));

        // Full alpha and the raycast target are both needed: the first hides the key rows
        // underneath, the second keeps clicks from reaching them.
        var panel = Image("WheelPanel", page, UIPlace.FromTopLeft(0, 0, PanelWidth, PanelHeight), MenuLooks.Image(UIPalette.Panel.WithAlpha(1f)) with { RaycastTarget = true });
        wheel.Panel = panel.gameObject;
        var at = panel.rectTransform;
        foreach (var (name, left, width) in Columns)
            if (name.Length > 0) Label("Heading " + name, at, UIPlace.FromTopLeft(left, 0, width, 32), name, Heading);

        // The first row without an axis is also the number of axis rows, so labels and bars have
        // this length while the slider arrays have one entry per row.
        int axes = WheelAxesPage.SticksRow;
        var labels = new Text[axes];
        var bars = new Slider[axes];
        Slider[] dead = new Slider[WheelAxesPage.Rows], curve = new Slider[WheelAxesPage.Rows], saturation = new Slider[WheelAxesPage.Rows];
        for (int row = 0; row < WheelAxesPage.Rows; row++)
        {
            // Row 0 starts at 40, under the headings, and row 3 at 160. An axis name gets 180 - 8
            // = 172 of width, a gamepad name 688 - 16 = 672.
            float y = RowTop + row * BindingRowHeight;
            // The gamepad's rows have no axis to assign, so their names may run across those columns.
            float labelWidth = row < axes ? Columns[1].Left - 8 : Columns[4].Left - 16;
            Label(RowNames[row] + " Label", at, UIPlace.FromTopLeft(0, y, labelWidth, BindingRowHeight - 8), RowNames[row], SettingsLooks.RowLabel with { Size = 24, BestFitMinSize = 16 });
            if (row < axes)
            {
                // The keep prefix stops ThemeLayer from recolouring the key cell, as it does for
                // the clear button.
                var assign = Button($"{ThemeLayer.KeepPrefix}Axis {RowNames[row]}", at, Cell(1, y), "", KeyCell);
                assign.onClick.Bind(wheel, nameof(WheelAxesPage.ListenAxis), row);
                labels[row] = assign.transform.Find("Label")!.gameObject.GetComponent<Text>()!;
                var clear = Button($"{ThemeLayer.KeepPrefix}Clear {RowNames[row]}", at, Cell(2, y), "×", KeyCell);
                clear.onClick.Bind(wheel, nameof(WheelAxesPage.ClearAxis), row);
                // Steering runs both ways from the centre, so its bar spans -1 to 1; the pedals'
                // bars span 0 to 1.
                bars[row] = Slider($"Live {RowNames[row]}", at, Slot(3, y), row == 0 ? -1 : 0, 1, 0, MenuLooks.Slider);
                // Display only: the player cannot drag it.
                bars[row].interactable = false;
            }
            // The three response sliders start at a dead zone of 0, a curve of 1 and a saturation
            // of 1. No listeners are bound here; the page component gets the sliders through its
            // arrays.
            dead[row] = Slider($"DeadZone {RowNames[row]}", at, Slot(4, y), 0f, AxisResponse.MaxDeadZone, 0, MenuLooks.Slider);
            curve[row] = Slider($"Curve {RowNames[row]}", at, Slot(5, y), AxisResponse.MinCurve, AxisResponse.MaxCurve, 1, MenuLooks.Slider);
            saturation[row] = Slider($"Saturation {RowNames[row]}", at, Slot(6, y), AxisResponse.MinSpan, 1f, 1, MenuLooks.Slider);
        }
        (wheel.AxisLabels, wheel.LiveBars, wheel.DeadZones, wheel.Curves, wheel.Saturations) = (labels, bars, dead, curve, saturation);

        // Everything below the table hangs from this line. With six rows it is 40 + 240 + 8 = 288,
        // and the hint then ends at 288 + 76 + 56 = 420, well within the panel's 572.
        float bottom = RowTop + WheelAxesPage.Rows * BindingRowHeight + 8;
        wheel.Devices = Label("Devices", at, UIPlace.FromTopLeft(0, bottom, 900, 30), WheelAxesPage.NoDevices, Hint);
        var note = Label("Note", at, UIPlace.FromTopLeft(0, bottom + 36, 900, 34), "", SettingsLooks.Note);
        // Limits how long a shown note stays, 4 seconds by NoteSeconds; the note itself starts
        // hidden and empty.
        var fade = note.gameObject.AddComponent<DisableAfter>();
        fade.seconds = NoteSeconds;
        note.gameObject.SetActive(false);
        wheel.Note = note;
        Label("WheelHint", at, UIPlace.FromTopLeft(0, bottom + 76, 900, 56),
            "Click an axis, then turn the wheel right or press the pedal. Escape cancels. A device the game does not know can be added in gamecontrollerdb.txt in the data folder.", Hint);
        // Flush with the right edge from 934 on, clear of the texts at the left, which are 900
        // wide.
        var back = Button("WheelBackButton", at, UIPlace.FromTopLeft(PanelWidth - 250, bottom + 40, 250, ButtonHeight), "BACK", Secondary);
        back.onClick.Bind(wheel, nameof(WheelAxesPage.CloseWheelPanel));
        panel.gameObject.SetActive(false);
        return wheel;
    }

    /// <summary>
    /// Buttons are 30 high in a row of 40, leaving 10 before the next row.
    /// </summary>
    private static UIPlace Cell(int column, float y) => UIPlace.FromTopLeft(Columns[column].Left, y, Columns[column].Width, BindingRowHeight - 10);

    /// <summary>
    /// A slider is 36 high, taller than the 30 of a cell, so centring it on the cell gives an
    /// offset of -3: for row 0, with y = 40, it spans 37 to 73.
    /// </summary>
    private static UIPlace Slot(int column, float y) => UIPlace.FromTopLeft(Columns[column].Left, y + (BindingRowHeight - 10 - 36) / 2, Columns[column].Width, 36);
}
