using System.Text;
using Roadhaul.Engine;
using Roadhaul.Engine.Persistence;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Which keys (two per action) and which gamepad control (one per action) drive each <see cref="DriveAction"/>.
/// The run's bindings are read from the saved data on first use and written back on every change, one text per
/// device ("SteerLeft=A,LeftArrow;…" and "SteerLeft=LeftStickLeft;…"). A key or pad control belongs to one slot
/// only: binding it elsewhere hands the slot's old key to the action that had it.
/// </summary>
public sealed class DriveBindings
{
    public const int KeySlots = 2;
    public static readonly int ActionCount = Enum.GetValues<DriveAction>().Length;

    private static readonly RunLocal<DriveBindings?> current = new((DriveBindings?)null);

    private static readonly (KeyCode first, KeyCode second, PadControl pad)[] Defaults =
    [
        (KeyCode.A, KeyCode.LeftArrow, PadControl.LeftStickLeft),
        (KeyCode.D, KeyCode.RightArrow, PadControl.LeftStickRight),
        (KeyCode.W, KeyCode.UpArrow, PadControl.RightTrigger),
        (KeyCode.S, KeyCode.DownArrow, PadControl.LeftTrigger),
        (KeyCode.Space, KeyCode.None, PadControl.South),
        (KeyCode.V, KeyCode.None, PadControl.RightShoulder),
        (KeyCode.L, KeyCode.None, PadControl.None),
        (KeyCode.C, KeyCode.None, PadControl.RightStickPress),
        (KeyCode.H, KeyCode.None, PadControl.West),
        (KeyCode.E, KeyCode.None, PadControl.North),
        (KeyCode.Q, KeyCode.None, PadControl.DpadUp),
        (KeyCode.Z, KeyCode.None, PadControl.DpadDown),
        (KeyCode.LeftShift, KeyCode.None, PadControl.None),
    ];

    // The back key and the fullscreen key are the game's own; a driving action bound to one would never be seen.
    private static readonly KeyCode[] ReservedKeys = [KeyCode.Escape, KeyCode.F11];

    private readonly KeyCode[] keys = new KeyCode[ActionCount * KeySlots];
    private readonly PadControl[] pads = new PadControl[ActionCount];

    /// <summary>Bindings at the defaults, not tied to the saved data.</summary>
    public DriveBindings() => SetDefaults();

    /// <summary>The run's bindings, read from the saved data the first time.</summary>
    public static DriveBindings Current => current.Value ??= Load();

    /// <summary>Reads the bindings again from the saved data (after a change made outside the game's own page).</summary>
    public static DriveBindings Reload() => current.Value = Load();

    public KeyCode Key(DriveAction action, int slot) => keys[(int)action * KeySlots + slot];

    public PadControl Pad(DriveAction action) => pads[(int)action];

    /// <summary>True while any key of <paramref name="action"/> is held.</summary>
    public bool Held(DriveAction action)
    {
        int i = (int)action * KeySlots;
        return Input.GetKey(keys[i]) || Input.GetKey(keys[i + 1]);
    }

    /// <summary>True in the frame a key of <paramref name="action"/> went down.</summary>
    public bool Pressed(DriveAction action)
    {
        int i = (int)action * KeySlots;
        return Input.GetKeyDown(keys[i]) || Input.GetKeyDown(keys[i + 1]);
    }

    /// <summary>Puts <paramref name="key"/> on a keyboard slot; the conflict says which action had it and what it got instead.</summary>
    public BindingConflict? BindKey(DriveAction action, int slot, KeyCode key) =>
        Bind(keys, (int)action * KeySlots + Math.Clamp(slot, 0, KeySlots - 1), KeySlots, key, KeyCode.None, KeyNames.Of);

    /// <summary>Puts <paramref name="control"/> on the action's gamepad slot, swapping with the action that had it.</summary>
    public BindingConflict? BindPad(DriveAction action, PadControl control) =>
        Bind(pads, (int)action, 1, control, PadControl.None, KeyNames.Of);

    // The slot takes the value; a slot that held it before gets the target's old value, so no two slots share one.
    private BindingConflict? Bind<T>(T[] slots, int target, int perAction, T value, T none, Func<T, string> describe) where T : struct, Enum
    {
        var old = slots[target];
        BindingConflict? conflict = null;
        if (!EqualityComparer<T>.Default.Equals(value, none))
            for (int i = 0; i < slots.Length; i++)
            {
                if (i == target || !EqualityComparer<T>.Default.Equals(slots[i], value)) continue;
                slots[i] = old;
                conflict = new BindingConflict((DriveAction)(i / perAction), i % perAction, describe(value), describe(old));
            }
        slots[target] = value;
        Save();
        return conflict;
    }

    /// <summary>Back to the default keys and pad controls, stored at once.</summary>
    public void ResetToDefaults()
    {
        SetDefaults();
        Save();
    }

    /// <summary>The action's keys for hints and labels: "W / ↑", or the one key, or "—" when unbound.</summary>
    public string KeysText(DriveAction action)
    {
        var a = Key(action, 0);
        var b = Key(action, 1);
        if (a == KeyCode.None && b == KeyCode.None) return KeyNames.Unbound;
        if (a == KeyCode.None || b == KeyCode.None) return KeyNames.Of(a == KeyCode.None ? b : a);
        return KeyNames.Of(a) + " / " + KeyNames.Of(b);
    }

    public string KeyboardText()
    {
        var text = new StringBuilder();
        for (int a = 0; a < ActionCount; a++)
        {
            if (a > 0) text.Append(';');
            text.Append((DriveAction)a).Append('=').Append(keys[a * KeySlots]).Append(',').Append(keys[a * KeySlots + 1]);
        }
        return text.ToString();
    }

    public string GamepadText()
    {
        var text = new StringBuilder();
        for (int a = 0; a < ActionCount; a++)
        {
            if (a > 0) text.Append(';');
            text.Append((DriveAction)a).Append('=').Append(pads[a]);
        }
        return text.ToString();
    }

    private void SetDefaults()
    {
        for (int a = 0; a < ActionCount; a++)
        {
            keys[a * KeySlots] = Defaults[a].first;
            keys[a * KeySlots + 1] = Defaults[a].second;
            pads[a] = Defaults[a].pad;
        }
    }

    private void Save()
    {
        if (current.Value != this) return;
        PlayerData.SetString(PlayerDataKeys.KeyboardBindings, KeyboardText());
        PlayerData.SetString(PlayerDataKeys.GamepadBindings, GamepadText());
    }

    private static DriveBindings Load()
    {
        var bindings = new DriveBindings();
        var keysSet = new List<int>();
        var padsSet = new List<int>();
        foreach (var (action, values) in Entries(PlayerData.GetString(PlayerDataKeys.KeyboardBindings), PlayerDataKeys.KeyboardBindings))
        {
            if (values.Length != KeySlots || !Enum.TryParse<KeyCode>(values[0], out var first) || !Enum.TryParse<KeyCode>(values[1], out var second)
                || !Enum.IsDefined(first) || !Enum.IsDefined(second))
            {
                Log.Warning($"Saved key binding for {action} is not understood ('{string.Join(",", values)}'); the default keys are used.");
                continue;
            }
            if (Array.IndexOf(ReservedKeys, first) >= 0 || Array.IndexOf(ReservedKeys, second) >= 0)
            {
                Log.Warning($"Saved key binding for {action} uses {KeyNames.Of(Array.IndexOf(ReservedKeys, first) >= 0 ? first : second)}, which belongs to the game itself (back and fullscreen); the default keys are used.");
                continue;
            }
            bindings.keys[(int)action * KeySlots] = first;
            bindings.keys[(int)action * KeySlots + 1] = second;
            keysSet.Add((int)action * KeySlots);
            keysSet.Add((int)action * KeySlots + 1);
        }
        var defaults = new DriveBindings();
        ResolveDuplicates(bindings.keys, defaults.keys, keysSet, KeySlots, KeyCode.None, KeyNames.Of, "key");
        foreach (var (action, values) in Entries(PlayerData.GetString(PlayerDataKeys.GamepadBindings), PlayerDataKeys.GamepadBindings))
        {
            if (values.Length != 1 || !Enum.TryParse<PadControl>(values[0], out var pad) || !Enum.IsDefined(pad))
            {
                Log.Warning($"Saved gamepad binding for {action} is not understood ('{string.Join(",", values)}'); the default control is used.");
                continue;
            }
            bindings.pads[(int)action] = pad;
            padsSet.Add((int)action);
        }
        ResolveDuplicates(bindings.pads, defaults.pads, padsSet, 1, PadControl.None, KeyNames.Of, "gamepad control");
        return bindings;
    }

    // Saved text that gives one key to two slots (edited by hand) would leave the key doing only one of them. As on the
    // rebinding page, each slot the text sets takes its key, and a slot that had it gets what the taker had before (its
    // default), or nothing when that is held too. Slots are taken in the text's order, so a later entry wins.
    private static void ResolveDuplicates<T>(T[] slots, T[] before, List<int> setByText, int perAction, T none, Func<T, string> describe, string what)
        where T : struct, Enum
    {
        for (int n = 0; n < setByText.Count; n++)
        {
            int taker = setByText[n];
            var value = slots[taker];
            if (EqualityComparer<T>.Default.Equals(value, none)) continue;
            for (int other = 0; other < slots.Length; other++)
            {
                if (other == taker || !EqualityComparer<T>.Default.Equals(slots[other], value)) continue;
                int otherAt = setByText.IndexOf(other);
                if (otherAt > n) continue; // set later in the text: that entry takes the key when its turn comes
                var given = Array.IndexOf(slots, before[taker]) < 0 ? before[taker] : none;
                slots[other] = given;
                Log.Warning($"Saved bindings give the {what} {describe(value)} to both {(DriveAction)(other / perAction)} and {(DriveAction)(taker / perAction)}; " +
                    $"{(DriveAction)(taker / perAction)} keeps it and {(DriveAction)(other / perAction)} gets {(EqualityComparer<T>.Default.Equals(given, none) ? "none" : describe(given))}.");
            }
        }
    }

    private static IEnumerable<(DriveAction action, string[] values)> Entries(string text, string key)
    {
        if (string.IsNullOrWhiteSpace(text)) yield break;
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = entry.IndexOf('=');
            if (eq <= 0 || !Enum.TryParse<DriveAction>(entry[..eq], out var action) || !Enum.IsDefined(action))
            {
                Log.Warning($"Saved bindings under '{key}' hold an entry that names no action ('{entry}'); it is skipped.");
                continue;
            }
            yield return (action, entry[(eq + 1)..].Split(',', StringSplitOptions.TrimEntries));
        }
    }
}
