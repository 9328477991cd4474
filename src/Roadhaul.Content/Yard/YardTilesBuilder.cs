using System.Numerics;
using Roadhaul.Content.Garage;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.SavedData;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Yard;

/// <summary>
/// The yard's truck panel: the level's truck tiles, where a tap on an owned tile chooses it and the
/// yard restarts with it, and a locked tile says where to buy it (trucks are bought in the garage).
/// </summary>
internal static class YardTilesBuilder
{
    public static SceneObject Build(RectTransform canvas, GameplayControllerCb controller, YardNavigation navigation)
    {
        var screen = HudScreensBuilder.Screen(canvas, "VehicleSelection", HudStyle.Dim);
        var card = HudScreensBuilder.Card(screen, new Vector2(0, -20), new Vector2(1320, 700), "CHOOSE YOUR TRUCK", HudStyle.Blue);
        var list = Image("VehicleList", card, UIPlace.Centre(new Vector2(0, 0), new Vector2(1200, 380)), Rounded(HudStyle.PanelInset, 40)).rectTransform;
        PillButton("BackButton", card, new Vector2(0, -264), new Vector2(300, 104), HudStyle.Orange, HudSprites.Back, "BACK", controller, nameof(GameplayControllerCb.BackFromVehicleSelection));

        var tiles = TruckTilesBuilder.Build(canvas, list, level: null, PlayerDataKeys.SelectedVehicleNum);
        foreach (var tile in tiles.Tiles) tile.onClick.Bind(navigation, nameof(YardNavigation.DriveChosenTruck));
        return screen.gameObject;
    }
}
