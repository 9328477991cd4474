using Roadhaul.Content.Garage;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Content.Yard;

/// <summary>
/// The yard's truck panel: the level's truck tiles, where a tap on an owned tile chooses it and the
/// yard restarts with it, and a locked tile says where to buy it (trucks are bought in the garage).
/// </summary>
internal static class YardTilesBuilder
{
    public static SceneObject Build(RectTransform canvas, GameplayControllerCb controller, YardNavigation navigation)
    {
        var (panel, list) = HudPanelsBuilder.Vehicles(canvas, controller, nameof(GameplayControllerCb.BackFromVehicleSelection), "TAP A TRUCK YOU OWN TO DRIVE IT HERE");
        var tiles = TruckTilesBuilder.Build(canvas, list, level: null, PlayerDataKeys.SelectedVehicleNum);
        foreach (var tile in tiles.Tiles) tile.onClick.Bind(navigation, nameof(YardNavigation.DriveChosenTruck));
        return panel;
    }
}
