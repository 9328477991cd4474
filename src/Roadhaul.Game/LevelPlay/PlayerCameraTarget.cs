using Roadhaul.Engine;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.LevelPlay;

/// <summary>Points the driving camera at the player's spawned truck (never at passing traffic).</summary>
public class PlayerCameraTarget : Behaviour
{
    public VehicleCamera? driveCamera;

    protected override void Start() => Follow();

    protected override void LateUpdate()
    {
        if (driveCamera is not null && !driveCamera.target.Exists()) Follow();
    }

    private void Follow()
    {
        var truck = GameplayController.instance?.currentVehicle;
        if (driveCamera is null || !truck.Exists()) return;
        driveCamera.target = truck!.GetComponent<VehicleController>();
    }

    /// <summary>For the HUD's camera button.</summary>
    public void NextCamera() => driveCamera?.NextCamera();
}
