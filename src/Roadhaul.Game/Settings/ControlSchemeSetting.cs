using Roadhaul.Engine;
using Roadhaul.Platform.Analytics;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Settings;

/// <summary>The on-screen steering scheme: one slot per scheme (in scheme order) whose first child marks the chosen one, kept under "Controls".</summary>
public sealed class ControlSchemeSetting : Behaviour
{
    private static readonly string[] Events = [AnalyticsEvents.ButtonControls, AnalyticsEvents.TiltControls, AnalyticsEvents.SteeringWheel];

    public SceneObject[] Slots = [];

    protected override void OnEnable() => Mark(PlayerData.GetInt(PlayerDataKeys.Controls));

    /// <summary>Chooses scheme <paramref name="index"/> (0 buttons, 1 tilt, 2 steering wheel).</summary>
    public void Choose(int index)
    {
        if (index < 0 || index >= Events.Length)
        {
            Log.Warning($"There is no steering scheme {index}; the scheme is left as it was.");
            return;
        }
        var scheme = (SteeringScheme)index;
        VehicleSettings.UseTiltSteering = scheme == SteeringScheme.Tilt;
        VehicleSettings.UseSteeringWheelSteering = scheme == SteeringScheme.SteeringWheel;
        PlayerData.SetInt(PlayerDataKeys.Controls, index);
        Mark(index);
        AnalyticsService.Current.LogEvent(Events[index]);
    }

    private void Mark(int chosen)
    {
        for (int i = 0; i < Slots.Length; i++)
            if (Slots[i].transform.childCount > 0) Slots[i].transform.GetChild(0).gameObject.SetActive(i == chosen);
    }
}
