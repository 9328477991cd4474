namespace Roadhaul.Engine;

/// <summary>
/// The player's device. <see cref="Vibrate"/> logs "Device vibrated", counts the call and raises
/// <see cref="vibrated"/>, which the window host and cameras hook (gamepad rumble, a short shake).
/// </summary>
public static class Device
{
    private static readonly RunLocal<DeviceState> state = new(static () => new DeviceState());

    /// <summary>Raised on every <see cref="Vibrate"/> of the current run.</summary>
    public static event Action vibrated
    {
        add => state.Value.vibrated += value;
        remove => state.Value.vibrated -= value;
    }

    /// <summary>Vibrations asked for in the current run.</summary>
    public static int vibrationCount => state.Value.count;

    /// <summary>Makes the device vibrate once (a short pulse).</summary>
    public static void Vibrate()
    {
        var s = state.Value;
        s.count++;
        Log.Info("Device vibrated");
        var handlers = s.vibrated;
        if (handlers is null) return;
        foreach (Action handler in handlers.GetInvocationList())
        {
            try { handler(); }
            catch (Exception e) { Log.Exception(e, "Device.vibrated handler"); }
        }
    }

    private sealed class DeviceState
    {
        public Action? vibrated;
        public int count;
    }
}
