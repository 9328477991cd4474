using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Capture;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Settings;

/// <summary>
/// The controls page: one row per driving action with two key buttons and a gamepad button. Pressing one waits for
/// the next key (or pad control); Escape gives up. A key another action had is swapped, and the note says so. The
/// reset button brings back the default bindings. Labels show the bindings as they are. The capture tool's keys are
/// refused, with a note.
/// </summary>
public sealed class ControlsRebinder : Behaviour
{
    public const string Waiting = "Press a key…", WaitingPad = "Press a button…";

    /// <summary>Labels of the key buttons, two per action in action order.</summary>
    public Text[] KeyLabels = [];

    /// <summary>Labels of the gamepad buttons, one per action.</summary>
    public Text[] PadLabels = [];

    /// <summary>The note under the rows; its object is shown for each message and hides itself after a while.</summary>
    public Text? Note;

    private int listeningKey = -1, listeningPad = -1;
    private int listenFrame;
    private bool padArmed;

    public bool IsListening => listeningKey >= 0 || listeningPad >= 0;

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => listeningKey = listeningPad = -1;

    /// <summary>Waits for a key for slot <paramref name="index"/> (action × 2 + slot).</summary>
    public void ListenKey(int index)
    {
        if (index < 0 || index >= DriveBindings.ActionCount * DriveBindings.KeySlots) return;
        Refresh();
        listeningPad = -1;
        listeningKey = index;
        listenFrame = Time.frameCount;
        if (index < KeyLabels.Length) KeyLabels[index].text = Waiting;
    }

    /// <summary>Waits for a gamepad control for action <paramref name="action"/>.</summary>
    public void ListenPad(int action)
    {
        if (action < 0 || action >= DriveBindings.ActionCount) return;
        Refresh();
        listeningKey = -1;
        listeningPad = action;
        listenFrame = Time.frameCount;
        padArmed = false;
        if (action < PadLabels.Length) PadLabels[action].text = WaitingPad;
    }

    public void ResetBindings()
    {
        listeningKey = listeningPad = -1;
        DriveBindings.Current.ResetToDefaults();
        Refresh();
        Say("Controls are back to their defaults.");
    }

    protected override void Update()
    {
        // The press that started listening (Enter, Space, a click) is not the new key.
        if (!IsListening || Time.frameCount == listenFrame) return;
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            EventSystem.current.UseCancel();
            listeningKey = listeningPad = -1;
            Refresh();
            return;
        }
        if (listeningKey >= 0) ListenForKey();
        else ListenForPad();
    }

    private void ListenForKey()
    {
        for (var k = KeyCode.A; k < KeyCode.Count; k++)
        {
            if (k == KeyCode.Escape || !Input.GetKeyDown(k)) continue;
            var action = (DriveAction)(listeningKey / DriveBindings.KeySlots);
            if (CaptureKeys.UseOf(k) is { } use)
            {
                listeningKey = -1;
                Refresh();
                Say($"{KeyNames.Of(k)} is kept for {use}; {ActionNames.Of(action)} keeps its key.");
                return;
            }
            var conflict = DriveBindings.Current.BindKey(action, listeningKey % DriveBindings.KeySlots, k);
            listeningKey = -1;
            Refresh();
            Report(action, KeyNames.Of(k), conflict);
            return;
        }
    }

    private void ListenForPad()
    {
        var pressed = PadControls.FirstPressed();
        // Wait until everything is let go, so a held button or trigger is not taken at once.
        if (!padArmed)
        {
            padArmed = pressed == PadControl.None;
            return;
        }
        if (pressed == PadControl.None) return;
        var action = (DriveAction)listeningPad;
        var conflict = DriveBindings.Current.BindPad(action, pressed);
        listeningPad = -1;
        Refresh();
        Report(action, KeyNames.Of(pressed), conflict);
    }

    private void Report(DriveAction action, string key, BindingConflict? conflict)
    {
        if (conflict is { } c) Say($"{key} was {ActionNames.Of(c.Action)}: {ActionNames.Of(c.Action)} now uses {c.Given}.");
        else Say($"{ActionNames.Of(action)}: {key}.");
    }

    private void Say(string message)
    {
        if (Note is null) return;
        Note.text = message;
        // Showing the note again restarts its own countdown.
        Note.gameObject.SetActive(false);
        Note.gameObject.SetActive(true);
    }

    /// <summary>Writes every binding into its label.</summary>
    public void Refresh()
    {
        var b = DriveBindings.Current;
        for (int i = 0; i < KeyLabels.Length && i < DriveBindings.ActionCount * DriveBindings.KeySlots; i++)
            KeyLabels[i].text = KeyNames.Of(b.Key((DriveAction)(i / DriveBindings.KeySlots), i % DriveBindings.KeySlots));
        for (int a = 0; a < PadLabels.Length && a < DriveBindings.ActionCount; a++)
            PadLabels[a].text = KeyNames.Of(b.Pad((DriveAction)a));
    }
}
