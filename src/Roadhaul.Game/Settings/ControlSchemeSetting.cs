using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.Analytics;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Settings;

/// <summary>The on-screen steering scheme: one toggle per scheme (in scheme order), kept under "Controls".</summary>
public sealed class ControlSchemeSetting : Behaviour
{
    private static readonly string[] Events = [AnalyticsEvents.ButtonControls, AnalyticsEvents.TiltControls, AnalyticsEvents.SteeringWheel];

    public Toggle[] Schemes = [];

    protected override void Start()
    {
        int stored = PlayerData.GetInt(PlayerDataKeys.Controls);
        for (int i = 0; i < Schemes.Length; i++) Schemes[i].SetIsOnWithoutNotify(i == stored);
    }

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
        for (int i = 0; i < Schemes.Length; i++) Schemes[i].SetIsOnWithoutNotify(i == index);
        AnalyticsService.Current.LogEvent(Events[index]);
    }
}
