using Roadhaul.Engine;
using Roadhaul.Game.Names;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.LevelPlay;

/// <summary>Finds the vehicle controller of the player's truck: the gameplay controller's truck, else the yard controller's, else the object tagged "Player".</summary>
internal static class PlayerVehicle
{
    public static VehicleController? Controller()
    {
        var truck = GameplayController.instance.Exists() ? GameplayController.instance!.currentVehicle : null;
        if (!truck.Exists()) truck = Objects.FindObjectOfType<GameplayControllerCb>()?.currentVehicle;
        if (!truck.Exists()) truck = Objects.FindWithTag(GameTags.Player);
        if (!truck.Exists()) return null;
        return truck!.GetComponent<VehicleController>() ?? truck.GetComponentInChildren<VehicleController>();
    }
}
