using Roadhaul.Engine;
using Roadhaul.Game.Names;
using Roadhaul.Game.SceneFlow;
using Roadhaul.Game.Utilities;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.AppShell.Dialogs;

/// <summary>
/// The main menu's button bar: the level panel, the store, product and framework level screens, the
/// outbound links, the banner and interstitial, and the
/// rate-us popup, which shows on the 2nd, 4th, 7th, 10th … menu visit of a run and never on the first.
/// </summary>
public class MainMenuButtons : Behaviour
{
    public const string RateUsDialogueName = "RateUsDialogue";

    public SceneObject? LevelSelection;
    public SceneObject? RateusDialogue;
    public ApplicationBrand? Brand;

    protected override void Start()
    {
        RateusDialogue ??= Objects.Find(RateUsDialogueName);
        CloseRateUs();
        int n = QELDApplication.MainMenuDisplayCount;
        if (ShowsRateUs(n) && RateusDialogue is not null) PopupQueue.Show(RateusDialogue);
        QELDApplication.MainMenuDisplayCount = n + 1;
    }

    /// <summary>Whether the menu visit counted <paramref name="n"/> (0 for the first of the run) shows the rate-us popup.</summary>
    public static bool ShowsRateUs(int n) => n >= 1 && (n == 1 || n % 3 == 0);

    public void StartButtonPressed() => Scenes.Load(SceneNames.Gameplay);
    public void levelButtonPressed() => LevelSelection?.SetActive(true);
    public void levelButtonBackPressed() => LevelSelection?.SetActive(false);
    public void GameOjbectActivate(SceneObject go) => go.SetActive(true);
    public void GameOjbectDeactivate(SceneObject go) => go.SetActive(false);
    public void CloseRateUs() => RateusDialogue?.SetActive(false);
    public void RateUsButtonClick() => AdInitializer.RateUsButtonPress();
    public void MoreAppsButtonClick() => AdInitializer.MoreAppsButtonPress();
    public void PrivacyPolicyButtonPress() => AdInitializer.PrivacyPolicyButtonPress();

    /// <summary>Opens the store; its back button returns to the main menu.</summary>
    public void StoreButtonPressed()
    {
        PlayerData.SetString(PlayerDataKeys.StoreBackScene, SceneNames.MainMenu);
        QELDApplication.LoadLevel(SceneNames.Store);
    }

    /// <summary>Opens the product screen; its back button returns to the main menu.</summary>
    public void ProductsPurchaseButtonPressed()
    {
        PlayerData.SetString(PlayerDataKeys.ProductBackScene, SceneNames.MainMenu);
        QELDApplication.LoadLevel(SceneNames.ProductPurchase);
    }

    /// <summary>Opens the framework's level screen, which holds its own store and products buttons.</summary>
    public void LevelScreenButtonPressed() => QELDApplication.LoadLevel(SceneNames.LevelSelection);

    public void HideBanner() => AdRequests.HideBanner();
    public void ShowInterstitial() => AdRequests.ShowInterstitial();

    // Hooks a scene may bind that have nothing to do in this game (no social pages, no network store).
    public void ShowGameCompleteAd() { }
    public void MoreAppsCBButtonClick() { }
    public void FBButtonClick() { }
    public void TwitterButtonClick() { }
    public void GPlusButtonClick() { }
}
