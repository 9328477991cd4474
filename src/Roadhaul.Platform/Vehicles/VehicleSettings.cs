using Roadhaul.Engine;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Driving settings shared by every vehicle for the life of the game: the on-screen steering scheme and the gearbox.
/// The main menu sets the two switches; until it does, they follow the stored "Controls" value, so
/// a restarted game steers the way the player last chose.
/// </summary>
public static class VehicleSettings
{
    private static readonly RunLocal<Switches> state = new(static () => new Switches());

    /// <summary>Steer by tilting the device (on the desktop: gamepad stick or pointer position).</summary>
    public static bool UseTiltSteering
    {
        get => Current.tilt;
        set => Current.tilt = value;
    }

    /// <summary>Steer with the on-screen steering wheel.</summary>
    public static bool UseSteeringWheelSteering
    {
        get => Current.wheel;
        set => Current.wheel = value;
    }

    /// <summary>The scheme the two switches name; the wheel wins if both are on.</summary>
    public static SteeringScheme Scheme =>
        UseSteeringWheelSteering ? SteeringScheme.SteeringWheel : UseTiltSteering ? SteeringScheme.Tilt : SteeringScheme.Buttons;

    /// <summary>The stored "Controls" value as a scheme; an absent or unknown value is the buttons.</summary>
    public static SteeringScheme StoredScheme()
    {
        int value = PlayerData.GetInt(PlayerDataKeys.Controls, 0);
        return value is >= 0 and <= 2 ? (SteeringScheme)value : SteeringScheme.Buttons;
    }

    /// <summary>
    /// The player's gearbox from the stored "Gearbox" value, read each time so a change in the settings shows at
    /// once; an unknown value is automatic, logged once.
    /// </summary>
    public static GearboxMode Gearbox
    {
        get
        {
            int value = PlayerData.GetInt(PlayerDataKeys.Gearbox, 0);
            if (value is >= 0 and <= (int)GearboxMode.ManualSplitter) return (GearboxMode)value;
            var s = state.Value;
            if (s.warnedGearbox != value)
            {
                s.warnedGearbox = value;
                Log.Warning($"Stored \"{PlayerDataKeys.Gearbox}\" is {value}, which names no gearbox; the automatic one is used.");
            }
            return GearboxMode.Automatic;
        }
    }

    private static Switches Current
    {
        get
        {
            var s = state.Value;
            if (!s.seeded)
            {
                s.seeded = true;
                var stored = StoredScheme();
                s.tilt = stored == SteeringScheme.Tilt;
                s.wheel = stored == SteeringScheme.SteeringWheel;
            }
            return s;
        }
    }

    private sealed class Switches
    {
        public bool seeded, tilt, wheel;
        public int warnedGearbox;
    }
}
