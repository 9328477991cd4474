using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell;

/// <summary>
/// Store-listing and ad or analytics network identifiers per platform. The desktop game uses none of
/// these networks (its adverts are its own and its analytics stay on the machine), so every
/// identifier is empty and the setters have nothing to keep.
/// </summary>
public class QELDSettings : Asset
{
    public const string cbSettingsAssetName = "QELD Ids";
    public const string cbSettingsPath = "QELDAds/QELDAdsEditorUI/Resources";
    public const string cbSettingsAssetExtension = ".asset";

    private static readonly RunLocal<QELDSettings?> cached = new((QELDSettings?)null);

    /// <summary>The settings asset from the resources, or a new empty one when none is there.</summary>
    public static QELDSettings Instance => cached.Value ??= Resources.Load<QELDSettings>(cbSettingsAssetName) ?? new QELDSettings();

    public static string getANDROID_PACKAGE() => "";
    public static string getNAME() => "";
    public static string getBUNDLE_VERSION() => "";
    public static string getIOS_APP_ID() => "";
    public static string getAD_UNIT_ID_ANDROID() => "";
    public static string getAD_UNIT_ID_IOS() => "";
    public static string getAD_UNIT_ID_INTERSTETIAL_ANDROID() => "";
    public static string getAD_UNIT_ID_INTERSTETIAL_IOS() => "";
    public static string getFLURRY_API_ANDROID() => "";
    public static string getFLURRY_API_IOS() => "";
    public static string getGOOGLE_ANALYTICS_TRACKER_ID_ANDROID() => "";
    public static string getGOOGLE_ANALYTICS_TRACKER_ID_IOS() => "";
    public static string getADCOLONY_APP_ID_ANDROID() => "";
    public static string getADCOLONY_APP_ID_IOS() => "";
    public static string getADCOLONY_APP_ZONE_ID_ANDROID() => "";
    public static string getADCOLONY_APP_ZONE_ID_IOS() => "";
    public static string getVUNGLE_APP_ID_ANDROID() => "";
    public static string getVUNGLE_APP_ID_IOS() => "";
    public static string getVUNGLE_PLACEMENT_REFERENCE_ID_ANDROID() => "";
    public static string getVUNGLE_PLACEMENT_REFERENCE_ID_IOS() => "";
    public static string getENGINE_ADS_ID_ANDROID() => "";
    public static string getENGINE_ADS_ID_IOS() => "";
    public static string getCLOUD_PROJECT_ID_ANDROID() => "";
    public static string getCLOUD_PROJECT_ID_IOS() => "";
    public static float getAD_SHOW_DELAY() => 0f;

    public void SetANDROID_PACKAGE(string value) { }
    public void SetNAME(string value) { }
    public void SetBUNDLE_VERSION(string value) { }
    public void SetIOS_APP_ID(string value) { }
    public void SetAD_UNIT_ID_ANDROID(string value) { }
    public void SetAD_UNIT_ID_IOS(string value) { }
    public void SetAD_UNIT_ID_INTERSTETIAL_ANDROID(string value) { }
    public void SetAD_UNIT_ID_INTERSTETIAL_IOS(string value) { }
    public void SetFLURRY_API_ANDROID(string value) { }
    public void SetFLURRY_API_IOS(string value) { }
    public void SetGOOGLE_ANALYTICS_TRACKER_ID_ANDROID(string value) { }
    public void SetGOOGLE_ANALYTICS_TRACKER_ID_IOS(string value) { }
    public void SetADCOLONY_APP_ID_ANDROID(string value) { }
    public void SetADCOLONY_APP_ID_IOS(string value) { }
    public void SetADCOLONY_APP_ZONE_ID_ANDROID(string value) { }
    public void SetADCOLONY_APP_ZONE_ID_IOS(string value) { }
    public void SetVUNGLE_APP_ID_ANDROID(string value) { }
    public void SetVUNGLE_APP_ID_IOS(string value) { }
    public void SetVUNGLE_PLACEMENT_REFERENCE_ID_ANDROID(string value) { }
    public void SetVUNGLE_PLACEMENT_REFERENCE_ID_IOS(string value) { }
    public void SetENGINE_ADS_ID_ANDROID(string value) { }
    public void SetENGINE_ADS_ID_IOS(string value) { }
    public void SetCLOUD_PROJECT_ID_ANDROID(string value) { }
    public void SetCLOUD_PROJECT_ID_IOS(string value) { }
    public void SetAD_SHOW_DELAY(float value) { }

    public static void SetApplicationBrand(ApplicationBrand brand) { }
    public static void DirtyEditor() { }
}
