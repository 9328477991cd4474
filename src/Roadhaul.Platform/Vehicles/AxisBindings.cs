using System.Globalization;
using System.Text;
using Roadhaul.Engine;
using Roadhaul.Engine.Persistence;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Which joystick axis drives steering, throttle, brake and clutch (none at first), and the
/// response of the gamepad's sticks and triggers. The run's set is read from the saved data on
/// first use and written back on every change, as one text beside the key bindings:
/// "Steering=0,0,Centred,0,0.05,1,1;Throttle=…;Sticks=0.15,1,1;Triggers=0,1,1". An entry that
/// cannot be read is logged and left at its default.
/// </summary>
public sealed class AxisBindings
{
    public static readonly int AxisCount = Enum.GetValues<DrivingAxis>().Length;
    private const string Sticks = "Sticks", Triggers = "Triggers";

    /// <summary>The triggers' response before any setting is changed: as they report.</summary>
    public static readonly AxisResponse TriggerDefault = new(0f, 1f, 1f);

    private static readonly RunLocal<AxisBindings?> current = new((AxisBindings?)null);

    private readonly AxisBinding?[] bound = new AxisBinding?[AxisCount];

    /// <summary>The run's bindings, read from the saved data the first time.</summary>
    public static AxisBindings Current => current.Value ??= Load();

    public AxisResponse StickResponse { get; private set; } = AxisResponse.Stick;
    public AxisResponse TriggerResponse { get; private set; } = TriggerDefault;

    public AxisBinding? Binding(DrivingAxis axis) => bound[(int)axis];

    /// <summary>True when <paramref name="axis"/> has an axis on a connected device.</summary>
    public bool Drives(DrivingAxis axis, JoystickAxes joysticks) => bound[(int)axis] is { } b && joysticks.Connected(b.Device);

    /// <summary>The control's value from its axis: −1 … 1 for steering, 0 … 1 for the pedals; 0 when unassigned or unplugged.</summary>
    public float Value(DrivingAxis axis, JoystickAxes joysticks) => bound[(int)axis] is { } b ? b.Read(joysticks) : 0f;

    public void Bind(DrivingAxis axis, AxisBinding binding)
    {
        bound[(int)axis] = binding with { Response = binding.Response.Sound() };
        Save();
    }

    public void Unbind(DrivingAxis axis)
    {
        bound[(int)axis] = null;
        Save();
    }

    /// <summary>Changes an assigned axis's dead zone, curve and saturation (brought into range).</summary>
    public void SetResponse(DrivingAxis axis, AxisResponse response)
    {
        if (bound[(int)axis] is not { } b) return;
        Bind(axis, b with { Response = response });
    }

    public void SetStickResponse(AxisResponse response)
    {
        StickResponse = response.Sound();
        Save();
    }

    public void SetTriggerResponse(AxisResponse response)
    {
        TriggerResponse = response.Sound();
        Save();
    }

    public string Text()
    {
        var text = new StringBuilder();
        for (int a = 0; a < AxisCount; a++)
            if (bound[a] is { } b) text.Append((DrivingAxis)a).Append('=').Append(b.Text()).Append(';');
        text.Append(Sticks).Append('=').Append(ResponseText(StickResponse)).Append(';');
        text.Append(Triggers).Append('=').Append(ResponseText(TriggerResponse));
        return text.ToString();
    }

    /// <summary>Bindings read from <paramref name="text"/> (the saved form), not tied to the saved data.</summary>
    public static AxisBindings FromText(string text)
    {
        var bindings = new AxisBindings();
        if (string.IsNullOrWhiteSpace(text)) return bindings;
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = entry.IndexOf('=');
            var name = eq > 0 ? entry[..eq] : entry;
            var value = eq > 0 ? entry[(eq + 1)..] : "";
            if (name is Sticks or Triggers)
            {
                if (ParseResponse(value) is not { } response) Warn(entry, "default response");
                else if (name == Sticks) bindings.StickResponse = response;
                else bindings.TriggerResponse = response;
            }
            else if (!Enum.TryParse<DrivingAxis>(name, out var axis) || !Enum.IsDefined(axis) || int.TryParse(name, out _)) Warn(entry, "entry skipped");
            else if (AxisBinding.Parse(value) is not { } binding) Warn(entry, $"{axis} left without an axis");
            else bindings.bound[(int)axis] = binding;
        }
        return bindings;
    }

    private static void Warn(string entry, string fallback) =>
        Log.Warning($"Saved axis binding '{entry}' is not understood; {fallback}.");

    private static string ResponseText(AxisResponse r) =>
        string.Create(CultureInfo.InvariantCulture, $"{r.DeadZone:0.###},{r.Curve:0.###},{r.Saturation:0.###}");

    private static AxisResponse? ParseResponse(string text)
    {
        var f = text.Split(',', StringSplitOptions.TrimEntries);
        var n = CultureInfo.InvariantCulture;
        if (f.Length != 3 || !float.TryParse(f[0], NumberStyles.Float, n, out float dead) || !float.TryParse(f[1], NumberStyles.Float, n, out float curve)
            || !float.TryParse(f[2], NumberStyles.Float, n, out float saturation))
            return null;
        return new AxisResponse(dead, curve, saturation).Sound();
    }

    private void Save()
    {
        if (current.Value == this) PlayerData.SetString(PlayerDataKeys.AxisBindings, Text());
    }

    private static AxisBindings Load() => FromText(PlayerData.GetString(PlayerDataKeys.AxisBindings));
}
