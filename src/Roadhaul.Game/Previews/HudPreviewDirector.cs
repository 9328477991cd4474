using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Garage;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Previews;

/// <summary>
/// Puts the HUD preview into the state named by the player-data key "PreviewScreen" once the level
/// has started: 0 the HUD, 1 paused, 2 level complete, 3 level failed, 4 the objective panel,
/// 5 the HUD mid-drive (engine running, parking dial, hurry warning, last chance, damage), 6 the vehicle panel,
/// 7 the gift cards a completed level offers, 8 the picked card turned over, 9 the vehicle panel with its
/// first locked tile tapped (the purchase or the not-enough-coins dialog), 10 a house advert card over a completed level,
/// 11 and 12 mid-drive from the cab and from above, 13 mid-drive under the replay viewer's bar (no run playing).
/// </summary>
public class HudPreviewDirector : Behaviour
{
    public GameplayController? controller;
    public DamageManager? damage;

    [NotSaved] public bool applied;
    [NotSaved] public bool giftPicked;

    protected override void Update()
    {
        // The gift screen starts a frame after it is shown; only then is a card picked.
        if (applied && !giftPicked && PlayerData.GetInt(PlayerDataKeys.PreviewScreen) == 8)
        {
            giftPicked = true;
            Objects.FindObjectOfType<AppShell.GiftCards.RandomCardGiftGenerator>()?.GiveRandomGiftWithSelectedLevel();
        }
        if (applied || controller is null) return;
        applied = true;
        int screen = PlayerData.GetInt(PlayerDataKeys.PreviewScreen);
        switch (screen)
        {
            case 1: controller.PauseButtonPressed(); break;
            case 2:
                damage?.increaseDamageScore(12.5f);
                controller.LevelComplete();
                GameplayScreensHandler.Instance?.GiftDidGivenNonStatic();
                break;
            case 3: controller.FailBecause(FailReasons.OutOfChances); break;
            case 4: controller.DisplayObjective(); break;
            case 5: MidDrive(); break;
            case 6: controller.VehicleSelectionPressed(); break;
            case 7 or 8: controller.LevelComplete(); break;
            case 9:
                controller.VehicleSelectionPressed();
                TapFirstLockedTile();
                break;
            case 10:
                controller.LevelComplete();
                controller.ShowInterstitial();
                break;
            case 13:
                MidDrive();
                Objects.FindObjectOfType<Replays.ReplayViewerBar>()?.ShowOverHud();
                break;
            case 11 or 12:
                // Mid-drive from the cab (11) or from above (12).
                MidDrive();
                var view = Objects.FindObjectOfType<Roadhaul.Platform.Vehicles.VehicleCamera>();
                for (int i = 11; i <= screen && view is not null; i++) view.NextCamera();
                break;
        }
    }

    private static void TapFirstLockedTile()
    {
        var tiles = Objects.FindObjectOfType<VehicleContentHandlerGP>();
        foreach (var tile in Objects.FindObjectsOfType<LockControllerGP>())
        {
            if (!tile.isLock) continue;
            tiles?.VehicleSelect(tile.gameObject);
            return;
        }
    }

    private void MidDrive()
    {
        damage?.increaseDamageScore(34f);
        for (int i = controller!.Chances; i > 0; i--) controller.ColDetection();
        var parking = controller.Parking!;
        parking.transform.parent!.gameObject.SetActive(true);
        parking.GetComponent<Image>()!.fillAmount = 0.62f;
        controller.timer!.HurryText?.SetActive(true);
        Objects.FindObjectOfType<EngineStart>()?.ButtonClick();
    }
}
