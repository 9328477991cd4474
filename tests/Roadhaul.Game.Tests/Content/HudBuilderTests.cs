using System.Reflection;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Content;

public class HudBuilderTests
{
    [Fact]
    public void LoadedSceneHasEveryHudFieldWired()
    {
        using var f = new HudFixture();
        var c = f.Controller;

        Assert.NotNull(c.GCScreen);
        Assert.NotNull(c.GFScreen);
        Assert.Same(c.GCScreen, f.Screens.RandomCardScreen);   // completing shows the gift cards, then the handler's complete screen
        Assert.Same(c.GFScreen, f.Screens.GFScreen);
        Assert.NotNull(f.Screens.PauseScreen);
        Assert.Same(f.Timer, c.timer);
        Assert.NotNull(c.CashReward);
        Assert.NotNull(c.ChancesText);
        Assert.NotNull(c.coinsTextOnLevelComplete);
        Assert.NotNull(c.damageText);
        Assert.NotNull(c.missionSelection);
        Assert.False(c.vehicleSelection!.activeSelf);
        Assert.Equal(3, c.LevelCompleteStars.Length);
        Assert.All(c.LevelCompleteStars, s => Assert.False(s.activeSelf));
        Assert.False(c.AngryEmoji!.activeSelf);
        Assert.True(c.SmilingEmoji!.activeInHierarchy);

        // The parking fill is a filled image whose parent is the indicator, hidden until a bay shows it.
        var parking = c.Parking!.GetComponent<Image>()!;
        Assert.Equal(ImageType.Filled, parking.type);
        Assert.False(c.Parking.transform.parent!.gameObject.activeSelf);

        Assert.NotNull(f.Timer.TimerText);
        Assert.False(f.Timer.HurryText!.activeSelf);
        Assert.Same(c.gameObject, f.Timer.g_Controller);

        Assert.Equal(ImageType.Filled, f.Damage.innerHealthImage!.type);
        Assert.NotNull(f.Damage.healthPercentage);
        Assert.Same(f.Damage.gameObject, Objects.FindWithTag("DamageManager"));

        // The level is running: chances and the two-field countdown are on screen.
        Assert.Equal("2", c.ChancesText!.text);
        Assert.Matches(@"^\d\d:\d\d$", f.Timer.TimerText!.text);
    }

    [Fact]
    public void ScreensCarryTheNamesTheScreensHandlerLooksUp()
    {
        using var f = new HudFixture();
        Assert.Equal("PauseScreen", f.Screens.PauseScreen!.name);
        Assert.Equal("GameCompleteScreen", f.Screens.GCScreen!.name);
        Assert.Equal("GameFailScreen", f.Screens.GFScreen!.name);
        Assert.Equal("RandomCardScreen", f.Screens.RandomCardScreen!.name);
        Assert.False(f.Screens.RandomCardScreen.activeSelf);
        Assert.False(f.Screens.PauseScreen.activeSelf);
        Assert.False(f.Screens.GCScreen.activeSelf);
        Assert.False(f.Screens.GFScreen.activeSelf);
    }

    [Fact]
    public void EveryButtonCallsAnExistingPublicMethodOfItsTarget()
    {
        using var f = new HudFixture();
        var buttons = f.Buttons;
        Assert.True(buttons.Length >= 15, $"only {buttons.Length} buttons");
        var lever = Objects.FindObjectOfType<Scrollbar>(true)!;
        var calls = buttons.Select(b => (b.name, b.onClick.persistentCalls)).Append((lever.name, lever.onValueChanged.persistentCalls));
        foreach (var (name, list) in calls)
        {
            Assert.True(list.Count > 0, $"{name} calls nothing");
            foreach (var call in list)
            {
                Assert.True(call.target.Exists(), $"{name} calls a missing target");
                Type? parameter = call.argumentKind switch
                {
                    PersistentArgumentKind.None => null,
                    PersistentArgumentKind.Bool => typeof(bool),
                    PersistentArgumentKind.Int => typeof(int),
                    PersistentArgumentKind.Float => typeof(float),
                    PersistentArgumentKind.String => typeof(string),
                    _ => call.objectArgument?.GetType() ?? typeof(EngineObject),
                };
                var method = call.target!.GetType().GetMethod(call.methodName, BindingFlags.Public | BindingFlags.Instance, parameter is null ? Type.EmptyTypes : new[] { parameter });
                Assert.True(method is not null, $"{name} calls {call.target.GetType().Name}.{call.methodName}, which is not a public method");
            }
        }

        // Buttons that must reach the controller, by the handler each is bound to.
        var bound = buttons.SelectMany(b => b.onClick.persistentCalls).Where(p => p.target == f.Controller).Select(p => p.methodName).ToHashSet();
        foreach (var method in new[] { "PauseButtonPressed", "ResumeButtonPressed", "RestartButtonPressed", "HomeButtonPressed", "NextButtonPressed", "Ok_Objective", "BackFromVehicleSelection", "VehicleSelectionPressed", "ResetButtonPressed" })
            Assert.Contains(method, bound);
    }

    [Fact]
    public void CameraButtonStepsTheDrivingCameraWhenOneIsGiven()
    {
        using var plain = new HudFixture();
        Assert.DoesNotContain(plain.Buttons, b => b.name == "CameraButton");

        using var f = new HudFixture(withCamera: true);
        var camera = Objects.FindObjectOfType<VehicleCamera>()!;
        f.Click(f.Buttons.Single(b => b.name == "CameraButton"));
        Assert.Equal(VehicleCameraMode.Cab, camera.mode);
    }

    [Fact]
    public void EngineButtonAndGearLeverDriveTheCabLampsAndControls()
    {
        using var f = new HudFixture();
        var engine = Objects.FindObjectOfType<EngineStart>()!;
        var gears = Objects.FindObjectOfType<GearSettings>()!;
        Assert.False(engine.CarControls!.activeSelf);
        Assert.NotNull(engine.CarControls.GetComponent<OnScreenDrivingControls>());

        f.Click(f.Buttons.Single(b => b.name == "EngineButton"));
        Assert.Equal("STOP", engine.text!.text);
        Assert.True(engine.CarControls.activeSelf);

        Assert.True(gears.D!.activeSelf);
        var lever = gears.GetComponent<Scrollbar>()!;
        lever.value = 1f;
        Assert.True(gears.R!.activeSelf);
        Assert.False(gears.D.activeSelf);
        lever.value = 0.5f;
        Assert.True(gears.P!.activeSelf);
        Assert.False(gears.R.activeSelf);

        var fuel = Objects.FindObjectOfType<FuelConsumption>()!;
        Assert.Equal("100", fuel.FuelText!.text);
    }

    [Fact]
    public void PauseButtonPausesAndResumeButtonReturnsToPlay()
    {
        using var f = new HudFixture();
        var pause = f.Button(f.Controller.GCScreen!.transform.parent!.gameObject, "PauseButton");
        f.Click(pause);
        Assert.True(f.Screens.PauseScreen!.activeSelf);
        Assert.Equal(0.0001f, f.Host.Run.Time.timeScale);

        f.Click(f.Button(f.Screens.PauseScreen, "ResumeButton"));
        Assert.False(f.Screens.PauseScreen.activeSelf);
        Assert.Equal(1f, f.Host.Run.Time.timeScale);
    }

    [Fact]
    public void DrivingKeysNeverPressHudButtons()
    {
        using var f = new HudFixture();
        // Click the engine button first: a clicked control must not keep a selection that Space would submit.
        f.Click(f.Buttons.Single(b => b.name == "EngineButton"));
        var engine = Objects.FindObjectOfType<EngineStart>()!;
        Assert.Equal("STOP", engine.text!.text);
        f.Host.Tap(KeyCode.Space);
        Assert.Equal("STOP", engine.text.text);
        foreach (var key in new[] { KeyCode.UpArrow, KeyCode.Return, KeyCode.LeftArrow, KeyCode.Space, KeyCode.DownArrow, KeyCode.Return, KeyCode.RightArrow, KeyCode.Space })
            f.Host.Tap(key);
        Assert.Equal("STOP", engine.text.text);
        Assert.True(Objects.FindObjectOfType<GearSettings>()!.D!.activeSelf);
        Assert.False(f.Screens.PauseScreen!.activeSelf);
        Assert.Equal(1f, f.Host.Run.Time.timeScale);
    }

    [Fact]
    public void CompletionFillsTheCompleteScreen()
    {
        using var f = new HudFixture();
        f.Controller.LevelComplete();
        f.Host.Frames(1);
        Assert.True(f.Controller.GCScreen!.activeInHierarchy);
        Assert.Equal("120", f.Controller.CashReward!.text);
        Assert.Equal("50", f.Controller.coinsTextOnLevelComplete!.text);
        Assert.Equal("0%", f.Controller.damageText!.text);
        f.Screens.GiftDidGivenNonStatic();   // past the gift cards
        int shown = f.Controller.LevelCompleteStars.Count(s => s.activeInHierarchy);
        Assert.InRange(shown, 1, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ObjectivePanelDescribesTheLevelAndOkReturnsToPlay(bool showAtStart)
    {
        using var f = new HudFixture(new HudOptions { ObjectiveTitles = new[] { "LEVEL 1: YARD" }, ObjectiveTasks = new[] { "Park it." }, ShowObjectiveAtStart = showAtStart });
        var panel = f.Controller.missionSelection!;
        Assert.Equal(showAtStart, panel.activeSelf);
        Assert.Equal(showAtStart ? 0.00001f : 1f, f.Host.Run.Time.timeScale);
        var objective = Objects.FindObjectOfType<LevelObjective>()!;
        Assert.Equal("LEVEL 1: YARD", objective.titleText!.text);
        Assert.Equal("Park it.", objective.taskText!.text);
        Assert.Equal("1:00", objective.timeText!.text);
        Assert.Equal("2", objective.chancesText!.text);

        if (!showAtStart) f.Click(f.Button(f.Controller.GCScreen!.transform.parent!.gameObject, "ObjectiveButton"));
        Assert.True(panel.activeSelf);
        f.Click(f.Button(panel, "OkButton"));
        Assert.False(panel.activeSelf);
        Assert.Equal(1f, f.Host.Run.Time.timeScale);
    }
}
