using Roadhaul.Engine;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.LevelPlay;

/// <summary>Points the driving camera at the player's truck: the level's spawned one, else the one tagged "Player" (never at passing traffic).</summary>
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
        if (driveCamera is null) return;
        var truck = PlayerVehicle.Controller();
        if (truck is not null) driveCamera.target = truck;
    }

    /// <summary>For the HUD's camera button.</summary>
    public void NextCamera() => driveCamera?.NextCamera();
}
