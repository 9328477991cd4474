/*
 * Backs the static properties of AdInitializer, which reach one instance through a RunLocal, so a
 * default set here is what callers read until something assigns that property.
 */
namespace Roadhaul.Game.AppShell;

/// <summary>The framework bridge's values for one run of the game (never saved).</summary>
public sealed class AdInitializerState
{
    public bool DailyRewardCheck;
    public bool AllowedChartboostInitialization;
    public bool ShouldShowUpdateDialogue;
    public bool ShouldShowPrivacyDialogue;
    public bool ShouldShowInformationDialogue;
    public bool WillShowInformationDialogue;
    public string InformationDialogueText = "";
    public string InformationDialogueHeading = "";
    public float InformationDialogueVersion;
    public float UpdateDialogueVersion;
    public bool WillShowPrivacyDialogue;
    public string UpdateDialogueText = "";
    public string PrivacyDialogueText = "";
    public string PrivacyDialogueURL = "";
    public int UpdateDialogueSkipCount;
    public bool WillShowUpdateDialogueOnMainMenu;
    public int TotalFailuresToTest = 10;
    public int CurrentFailureIndex;
    public bool initialized;
    /// <summary>
    /// Set by the component's Start and cleared in its OnDestroy only while it still refers to that
    /// component, so destroying an earlier one leaves a later one registered.
    /// </summary>
    public AdInitializer? intance;
    public float LastTime = -1f;
    public float DelayPerIconAd;
}
