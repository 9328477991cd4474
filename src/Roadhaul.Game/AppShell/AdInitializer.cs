using Roadhaul.Engine;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.AppShell;

/// <summary>
/// The framework's bridge: run-wide flags and texts the app dialogs and daily rewards read, the three
/// outbound links (addresses in the content's settings file, <see cref="AppLinks"/>), the frame-rate
/// set-up, and the coin grant for a watched video. The game's adverts are its own house adverts,
/// shown through the ad service, so there are no network adverts to load here.
/// </summary>
public class AdInitializer : Behaviour
{
    private static readonly RunLocal<AdInitializerState> state = new(() => new AdInitializerState());

    /// <summary>Coins a watched video grants.</summary>
    public const int VideoCoins = 1000;

    private static AdInitializerState State => state.Value;

    /// <summary>Set once the daily reward check has run in this run.</summary>
    public static bool DailyRewardCheck { get => State.DailyRewardCheck; set => State.DailyRewardCheck = value; }
    public static bool AllowedChartboostInitialization { get => State.AllowedChartboostInitialization; set => State.AllowedChartboostInitialization = value; }
    public static bool ShouldShowUpdateDialogue { get => State.ShouldShowUpdateDialogue; set => State.ShouldShowUpdateDialogue = value; }
    public static bool ShouldShowPrivacyDialogue { get => State.ShouldShowPrivacyDialogue; set => State.ShouldShowPrivacyDialogue = value; }
    public static bool ShouldShowInformationDialogue { get => State.ShouldShowInformationDialogue; set => State.ShouldShowInformationDialogue = value; }
    /// <summary>Opens the information dialogue when true.</summary>
    public static bool WillShowInformationDialogue { get => State.WillShowInformationDialogue; set => State.WillShowInformationDialogue = value; }
    public static string InformationDialogueText { get => State.InformationDialogueText; set => State.InformationDialogueText = value; }
    public static string InformationDialogueHeading { get => State.InformationDialogueHeading; set => State.InformationDialogueHeading = value; }
    public static float InformationDialogueVersion { get => State.InformationDialogueVersion; set => State.InformationDialogueVersion = value; }
    public static float UpdateDialogueVersion { get => State.UpdateDialogueVersion; set => State.UpdateDialogueVersion = value; }
    public static bool WillShowPrivacyDialogue { get => State.WillShowPrivacyDialogue; set => State.WillShowPrivacyDialogue = value; }
    public static string UpdateDialogueText { get => State.UpdateDialogueText; set => State.UpdateDialogueText = value; }
    public static string PrivacyDialogueText { get => State.PrivacyDialogueText; set => State.PrivacyDialogueText = value; }
    public static string PrivacyDialogueURL { get => State.PrivacyDialogueURL; set => State.PrivacyDialogueURL = value; }
    public static int UpdateDialogueSkipCount { get => State.UpdateDialogueSkipCount; set => State.UpdateDialogueSkipCount = value; }
    /// <summary>Opens the update dialogue on the main menu when true.</summary>
    public static bool WillShowUpdateDialogueOnMainMenu { get => State.WillShowUpdateDialogueOnMainMenu; set => State.WillShowUpdateDialogueOnMainMenu = value; }
    public static int TotalFailuresToTest { get => State.TotalFailuresToTest; set => State.TotalFailuresToTest = value; }
    public static int CurrentFailureIndex { get => State.CurrentFailureIndex; set => State.CurrentFailureIndex = value; }
    public static bool initialized { get => State.initialized; set => State.initialized = value; }
    /// <summary>The bridge component that started last.</summary>
    public static AdInitializer? intance { get => State.intance; set => State.intance = value; }
    public static float LastTime { get => State.LastTime; set => State.LastTime = value; }
    public static float DelayPerIconAd { get => State.DelayPerIconAd; set => State.DelayPerIconAd = value; }

    protected override void Start() => intance = this;

    /// <summary>Sets vertical sync and the frame rate from the settings, and stores the number of levels.</summary>
    public void InitializeSettings()
    {
        Log.Info("Initializing Frame Rate");
        QualitySettings.vSyncCount = QELDGameplaySettings.getvSyncType();
        Application.targetFrameRate = QELDGameplaySettings.getTargetFrameRate();
        PlayerData.SetInt(PlayerDataKeys.TotalLevels, QELDGameplaySettings.getTotalNoOfLevels());
    }

    /// <summary>Opens this game's store page.</summary>
    public static void RateUsButtonPress() => AppLinks.Open(nameof(AppLinks.RateUs), AppLinks.Load().RateUs);

    /// <summary>Opens the developer's store page.</summary>
    public static void MoreAppsButtonPress() => AppLinks.Open(nameof(AppLinks.MoreApps), AppLinks.Load().MoreApps);

    /// <summary>Opens the privacy policy page.</summary>
    public static void PrivacyPolicyButtonPress() => AppLinks.Open(nameof(AppLinks.PrivacyPolicy), AppLinks.Load().PrivacyPolicy);

    /// <summary>Grants the coins of a watched video.</summary>
    public static void PurchaseCoinsVideoPlay() => Utilities.Balances.Add(PlayerDataKeys.TotalCoins, VideoCoins);

    // Network advert hooks: the house adverts are requested through the ad service instead.
    public static void InitializeIdsStatic() { }
    public static void LoadAdsStatic() { }
    public static void AdFileDidLoaded() { }
    public static void InitializeAndLoadAllAds() { }
    public static void StartGamePlay() { }
    public void LoadAds() { }

    protected override void OnDestroy()
    {
        if (intance == this) intance = null;
    }
}
