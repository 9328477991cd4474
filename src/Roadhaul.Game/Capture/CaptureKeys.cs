using Roadhaul.Engine;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Capture;

/// <summary>
/// The capture tool's keys. They are the tool's own: the controls page refuses them for driving, and a driving
/// binding to one of them (saved before they were kept apart) is let go when the tool starts.
/// </summary>
public static class CaptureKeys
{
    public const KeyCode Shot = KeyCode.F, Pause = KeyCode.P, StartSequence = KeyCode.I, StopSequence = KeyCode.O;

    private static readonly (KeyCode Key, string Use)[] Uses =
    [
        (Shot, "screenshots"),
        (Pause, "freezing time"),
        (StartSequence, "starting a frame sequence"),
        (StopSequence, "stopping a frame sequence"),
    ];

    /// <summary>What the capture tool does with <paramref name="key"/>, or null when the key is free for driving.</summary>
    public static string? UseOf(KeyCode key)
    {
        foreach (var (k, use) in Uses)
            if (k == key) return use;
        return null;
    }

    /// <summary>Takes every capture key off the driving actions, with a log line for each.</summary>
    public static void ReleaseFromDriving(DriveBindings bindings)
    {
        for (int a = 0; a < DriveBindings.ActionCount; a++)
            for (int slot = 0; slot < DriveBindings.KeySlots; slot++)
            {
                var action = (DriveAction)a;
                var key = bindings.Key(action, slot);
                if (UseOf(key) is not { } use) continue;
                bindings.BindKey(action, slot, KeyCode.None);
                Log.Warning($"{KeyNames.Of(key)} is kept for {use}, so it no longer drives {ActionNames.Of(action)}.");
            }
    }
}
