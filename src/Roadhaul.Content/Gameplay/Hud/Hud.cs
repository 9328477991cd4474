using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>What <see cref="HudBuilder.Build"/> made: the canvas, the HUD and each screen and panel.</summary>
/// <param name="Canvas">The screen-overlay canvas holding everything below.</param>
/// <param name="Overlay">The in-play HUD (timer, chances, faces, damage, fuel, buttons).</param>
/// <param name="DrivingControls">The on-screen driving controls (hidden until the engine starts).</param>
/// <param name="ParkingIndicator">The parking dial (inactive until a bay shows it).</param>
/// <param name="CabControls">The engine button, indicator lamp and gear lever.</param>
/// <param name="Settings">The settings dialog the pause screen opens, its keeper and frame counter.</param>
/// <param name="Speedometer">The digital speedometer above the gear lever.</param>
/// <param name="ObjectiveBanner">The objective banner shown at the level's start.</param>
/// <param name="VehicleList">The in-game vehicle panel's list, holding one truck tile per fleet truck.</param>
public sealed record Hud(
    Canvas Canvas,
    SceneObject Overlay,
    OnScreenDrivingControls DrivingControls,
    SceneObject ParkingIndicator,
    SceneObject PauseScreen,
    SceneObject CompleteScreen,
    SceneObject FailScreen,
    SceneObject ObjectivePanel,
    SceneObject VehiclePanel,
    RectTransform VehicleList,
    HudCabControls CabControls,
    FuelConsumption Fuel,
    Text FuelText,
    Button PauseButton,
    Button ResetButton,
    Button? CameraButton,
    UI.Settings.SettingsParts? Settings = null,
    Speedometer? Speedometer = null,
    ObjectiveBanner? ObjectiveBanner = null);

/// <summary>The cab's controls on the HUD: the engine button (its face image and label), the indicator lamp and the three-position gear lever with its lamps.</summary>
public sealed record HudCabControls(
    EngineStart Engine,
    GearSettings Gears,
    Button EngineButton,
    Image EngineFace,
    Text EngineLabel,
    Button IndicatorButton,
    Image Indicator,
    Scrollbar GearLever,
    SceneObject DriveLamp,
    SceneObject ParkLamp,
    SceneObject ReverseLamp);
