using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell;

/// <summary>
/// The game's fixed settings: daily rewards, frame rate, number of levels, the product list and the
/// main menu's scene name. The game reads them only through the class-wide getters, which answer the
/// shipped values; the asset's fields are what an authoring tool would edit.
/// </summary>
public class QELDGameplaySettings : Asset
{
    public const string cbSettingsAssetName = "GameplaySettings";
    public const string cbSettingsPath = "QELDAds/QELDAdsEditorUI/Resources";
    public const string cbSettingsAssetExtension = ".asset";

    private static readonly RunLocal<int> shippedLevels = new(0);

    /// <summary>The number of levels the game ships, as the level catalogue tells it when the run's content is set up (0 without it).</summary>
    public static int ShippedLevels => shippedLevels.Value;

    /// <summary>Gives <paramref name="run"/> the level count of the content it plays.</summary>
    public static void ShipLevels(EngineRun run, int count) => shippedLevels.Set(run, count);

    public ProductInfo[] Products = Array.Empty<ProductInfo>();
    public vSyncCountType vSync = vSyncCountType.DontvSync;
    public int TargetFrameRate = 60;
    public int TotalLevels = 10;
    public SelectionScreenButtonsType ButtonsTypeInLevelSelection = SelectionScreenButtonsType.SimpleButtons;
    public int ButtonsTypeInLevelSelectionIndex;
    public bool AlwaysShowDailyRewardOnStart;
    public float HoursToCheckBeforeNextReward = 24f;
    public bool DailyRewards = true;
    public string MAIN_MENU_NAME = Names.SceneNames.MainMenu;

    public static bool getDailyRewardsAllowed() => true;
    public static bool getAlwaysShowDailyRewardOnStart() => true;
    public static float getHoursToCheckBeforeNextReward() => 24f;
    public static ProductInfo[] getProducts() => Array.Empty<ProductInfo>();
    public static string getMAIN_MENU_NAME() => Names.SceneNames.MainMenu;
    public static int getButtonsTypeInLevelSelectionIndex() => 0;
    public static int getTargetFrameRate() => 60;
    public static int getvSyncType() => (int)vSyncCountType.DontvSync;
    public static int getTotalNoOfLevels() => ShippedLevels;

    /// <summary>Numbers the products by their place in the list.</summary>
    public void RefreshProductIds()
    {
        for (int i = 0; i < Products.Length; i++) Products[i].ProductId = i;
    }

    public void SetSelectionScreenButtonsType(SelectionScreenButtonsType t) { }
    public void SetMAIN_MENU_NAME(string id) { }
    public void DirtyEditor() { }
}
