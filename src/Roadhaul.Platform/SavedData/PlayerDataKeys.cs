using Roadhaul.Engine.Persistence;

namespace Roadhaul.Platform.SavedData;

/// <summary>
/// Every saved-data key the game reads or writes, written once. The constants are what code passes to
/// <see cref="PlayerData"/>; <see cref="All"/> lists the fixed keys with their types and defaults. Keys
/// formed at run time (a lock's prefix and id, a rating event's name, a colour channel, a scene's
/// first-visit marker) are made by their owners and are not listed.
/// </summary>
public static class PlayerDataKeys
{
    public const string TotalCoins = "TotalCoins";
    public const string TotalDiamonds = "TotalDiamonds";
    public const string TotalLevels = "TotalLevels";
    public const string UnlockedLevelsCount = "UnlockedLevelsCount";
    public const string SelectedLevel = "SelectedLevel";
    public const string SelectedVehicle = "SelectedVehicle";
    public const string SelectedVehicleNum = "SelectedVehicleNum";
    public const string SelectedCar = "SelectedCar";

    /// <summary>The yard's challenge, kept apart from the level Play starts.</summary>
    public const string YardChallenge = "YardChallenge";
    public const string SelectedState = "SelectedState";
    public const string Controls = "Controls";
    public const string SoundOFF = "SoundOFF";
    public const string GhostsOff = "GhostsOff";
    public const string FirstTime = "FirstTime";
    public const string CompanyName = "CompanyName";
    public const string DriverName = "DriverName";
    public const string SelectedAvatar = "SelectedAvatar";
    public const string SelectedLogo = "SelectedLogo";
    public const string SceneToLoadName = "QELDSceneToLoadName";
    public const string StoreBackScene = "StoreBackScene";
    public const string ProductBackScene = "ProductBackScene";
    public const string LastSavedTime = "LastSavedTime";
    public const string NextDailyRewardToShowIndex = "NextDailyRewardToShowIndex";
    public const string DailyRewardToShowNow = "DailyRewardToShowNow";
    public const string LastLaunchTime = "LastLaunchTime";
    public const string DayBasedRatingTimeStart = "DayBasedRatingTimeStart";
    public const string LaunchedCount = "LaunchedCount";
    public const string DayBasedRatingRemindMeLatterStarted = "DayBasedRatingRemindMeLatterStarted";
    public const string LaunchCountRemindMeLatterStarted = "LaunchCountRemindMeLatterStarted";
    public const string RatingSystemDisabled = "RatingSystemDisabled";
    public const string QualityLevel = "QualityLevel";
    public const string BackgroundMusicVolume = "BackgroundMusicVolume";
    public const string EffectsVolume = "EffectsVolume";
    public const string ImageName = "ImageName";

    /// <summary>The player's driving bindings, one text per device (see the vehicle input's bindings).</summary>
    public const string KeyboardBindings = "KeyboardBindings";
    public const string GamepadBindings = "GamepadBindings";

    /// <summary>Wheel and pedal axes assigned to steering, throttle, brake and clutch, and the sticks' and triggers' response.</summary>
    public const string AxisBindings = "AxisBindings";

    /// <summary>Window settings: hold the game while the window has no focus (absent: on), fullscreen, window size.</summary>
    public const string PauseWhenUnfocused = "PauseWhenUnfocused";
    public const string Fullscreen = "Fullscreen";
    public const string WindowWidth = "WindowWidth";
    public const string WindowHeight = "WindowHeight";

    /// <summary>1 shows the frame counter.</summary>
    public const string ShowFrameCounter = "ShowFrameCounter";

    /// <summary>Index of the colour theme chosen in the settings.</summary>
    public const string ColorTheme = "ColorTheme";

    /// <summary>Page the settings preview opens on.</summary>
    public const string PreviewSettingsPage = "PreviewSettingsPage";

    /// <summary>Prefix of a truck's ownership key (followed by its fleet number); the showroom and the level's tiles share it.</summary>
    public const string TruckOwnershipPrefix = "Truck";

    /// <summary>Prefix of a level's best star count (followed by its zero-based number), stored when the level is completed.</summary>
    public const string LevelStarsPrefix = "LevelStars";
    /// <summary>Unit of the HUD's speedometer: 0 km/h, 1 mph.</summary>
    public const string SpeedUnit = "SpeedUnit";

    /// <summary>1 keeps the minimap north-up; 0 (the default) turns it with the truck.</summary>
    public const string MinimapNorthUp = "MinimapNorthUp";

    /// <summary>The player's gearbox: 0 automatic (the default), 1 manual, 2 manual with the articulated truck's range splitter.</summary>
    public const string Gearbox = "Gearbox";

    /// <summary>The share of the window's resolution the 3D world is drawn at, in per cent (50–100, steps of 5; 100 when absent).</summary>
    public const string RenderScale = "RenderScale";

    /// <summary>The frame rate the Auto graphics quality holds: 30 or 60 (60 when absent).</summary>
    public const string TargetFrameRate = "TargetFrameRate";

    /// <summary>Prefix of a level's best completion time in seconds (followed by its zero-based number).</summary>
    public const string LevelBestTimePrefix = "LevelBestTime";
    /// <summary>Prefix of the date a level's best time was set (followed by its zero-based number), written with that time.</summary>
    public const string LevelBestDatePrefix = "LevelBestDate";

    /// <summary>The career: coins earned and spent in all, metres driven in levels, and the coins earned on each of the last days.</summary>
    public const string CareerCoinsEarned = "CareerCoinsEarned";
    public const string CareerCoinsSpent = "CareerCoinsSpent";
    public const string CareerDistanceMetres = "CareerDistanceMetres";
    public const string CareerCoinsByDay = "CareerCoinsByDay";

    /// <summary>1 once the first drive's tutorial has been finished; it is then not shown again.</summary>
    public const string DrivingTutorialDone = "DrivingTutorialDone";

    /// <summary>House adverts switched off for good (1).</summary>
    public const string AdsDisabled = "AdsDisabled";

    /// <summary>Developer views: which course, view, weather and HUD screen the preview scenes show.</summary>
    public const string PreviewLevel = "PreviewLevel";
    public const string PreviewView = "PreviewView";
    public const string PreviewRain = "PreviewRain";
    public const string PreviewNight = "PreviewNight";
    public const string PreviewDistance = "PreviewDistance";
    public const string PreviewScreen = "PreviewScreen";

    public static readonly IReadOnlyList<SavedKey> All =
    [
        Int(TotalCoins, "The player's coin balance."),
        Int(TotalDiamonds, "The player's diamond balance."),
        Int(TotalLevels, "Number of levels, written each time the gameplay scene is created."),
        Int(UnlockedLevelsCount, "Unlock progress."),
        Int(SelectedLevel, "Zero-based index of the level to play next."),
        Int(SelectedVehicle, "Index of the truck chosen in the showroom; levels spawn it."),
        Int(SelectedVehicleNum, "Index of the truck chosen on a garage tile; the yard spawns it."),
        Int(YardChallenge, "Zero-based index of the yard challenge to drive next."),
        Int(SelectedCar, "Truck index stored just before a level starts from the garage."),
        Int(SelectedState, "Level index stored just before a level starts from the menu."),
        Int(Controls, "Steering scheme: 0 buttons, 1 tilt, 2 steering wheel."),
        Int(SoundOFF, "0 sound on, any other value sound off."),
        Int(GhostsOff, "1: no ghost of the best run drives beside the truck in a level."),
        Int(FirstTime, "Present once the play button was first pressed."),
        Text(CompanyName, "Company name typed by the player."),
        Text(DriverName, "Driver name typed by the player."),
        Int(SelectedAvatar, "Chosen driver avatar picture."),
        Int(SelectedLogo, "Chosen company logo picture."),
        Text(SceneToLoadName, "Scene a loading scene loads next."),
        Text(StoreBackScene, "Scene to return to from the store."),
        Text(ProductBackScene, "Scene to return to from the product screen."),
        Text(LastSavedTime, "Local date and time of the last daily reward claim."),
        Int(NextDailyRewardToShowIndex, "Next daily reward in the cycle."),
        Int(DailyRewardToShowNow, "Daily reward that may be claimed in this run, or -1."),
        Text(LastLaunchTime, "Local date and time of the previous launch."),
        Text(DayBasedRatingTimeStart, "Start of the rating prompt's hours count."),
        Int(LaunchedCount, "Launches counted by the rating prompt."),
        Int(DayBasedRatingRemindMeLatterStarted, "1 while an hours-based remind-me-later runs."),
        Int(LaunchCountRemindMeLatterStarted, "1 while a launch-count remind-me-later runs."),
        Int(RatingSystemDisabled, "1 once the player has rated the game."),
        Int(QualityLevel, "Graphics quality level (1 is stored when absent)."),
        Float(BackgroundMusicVolume, "Music volume slider."),
        Float(EffectsVolume, "Effects volume slider."),
        Int(ImageName, "Number of the newest screenshot file."),
        Text(KeyboardBindings, "Keys of each driving action (two per action)."),
        Text(GamepadBindings, "Gamepad control of each driving action."),
        Text(AxisBindings, "Joystick axis of steering, throttle, brake and clutch, with each one's dead zone, curve and saturation."),
        new(PauseWhenUnfocused, PlayerDataType.Int, 1, "0 keeps the game running while the window has no focus."),
        Int(Fullscreen, "1 plays fullscreen."),
        Int(WindowWidth, "Window width chosen in the settings (0: as started)."),
        Int(WindowHeight, "Window height chosen in the settings (0: as started)."),
        Int(ShowFrameCounter, "1 shows the frame counter."),
        Int(ColorTheme, "Colour theme of the menus."),
        Int(SpeedUnit, "Speedometer unit: 0 km/h, 1 mph."),
        Int(MinimapNorthUp, "Minimap: 0 turns with the truck, 1 north up."),
        Int(Gearbox, "Gearbox: 0 automatic, 1 manual, 2 manual with the articulated truck's range splitter."),
        Int(CareerCoinsEarned, "Coins earned in all (level pay, daily rewards, gift cards, videos), counted from the version that began keeping it."),
        Int(CareerCoinsSpent, "Coins spent in all (trucks and other purchases), counted from the version that began keeping it."),
        Int(CareerDistanceMetres, "Whole metres the player's truck has driven in levels (replays not counted)."),
        Text(CareerCoinsByDay, "Coins earned per local day for the last 14 days: \"yyyy-MM-dd=coins\" entries joined by \";\"."),
        new(RenderScale, PlayerDataType.Int, 100, "Share of the window's resolution the 3D world is drawn at, 50–100 (per cent, steps of 5)."),
        new(TargetFrameRate, PlayerDataType.Int, 60, "Frames a second the Auto graphics quality holds: 30 or 60."),
        Int(DrivingTutorialDone, "1 once the first level's driving tutorial was finished."),
        Int(AdsDisabled, "1 turns house adverts off."),
        Int(PreviewLevel, "Course the course preview shows, from 0 for the first level."),
        Int(PreviewView, "Course preview view: 0 overview, 1 start, 2 goal, 3 horizon; the stored truck at the start from 4 the chase camera, 5 the cab, 6 above."),
        Int(PreviewRain, "1 shows the course preview in rain."),
        Int(PreviewNight, "1 shows the course preview at night."),
        Int(PreviewDistance, "Metres along the course where the course preview's truck stands (0 the start)."),
        Int(PreviewScreen, "Screen the HUD preview shows."),
        Int(PreviewSettingsPage, "Page the settings preview opens on."),
    ];

    static SavedKey Int(string name, string meaning) => new(name, PlayerDataType.Int, 0, meaning);
    static SavedKey Float(string name, string meaning) => new(name, PlayerDataType.Float, 0f, meaning);
    static SavedKey Text(string name, string meaning) => new(name, PlayerDataType.String, "", meaning);
}
