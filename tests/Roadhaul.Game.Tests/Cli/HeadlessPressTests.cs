using Roadhaul.Content.Gameplay;
using Roadhaul.Cli;
using Roadhaul.TestSupport;

namespace Roadhaul.Game.Tests.Cli;

/// <summary>The headless command pressing controls and keys at given moments, as a player would.</summary>
public sealed class HeadlessPressTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    private (int code, string output, string error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run([.. args, "--data-dir", folder.Path], output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Theory]
    [InlineData("--press takes TARGET@T, such as PauseButtonPressed@1, not 'Foo'.", "--press", "Foo")]
    [InlineData("--press takes a time of 0 seconds or more after the @, not ''", "--press", "PauseButtonPressed@")]
    [InlineData("--press takes a time of 0 seconds or more after the @, not '-1'", "--press", "PauseButtonPressed@-1")]
    [InlineData("--key takes a time of 0 seconds or more after the @, not 'soon'", "--key", "Escape@soon")]
    [InlineData("--key: unknown key 'Nokey'; keys are A, B,", "--key", "Nokey@1")]
    [InlineData("--key: unknown key 'Escpe'; did you mean 'Escape'?", "--key", "Escpe@1")]
    [InlineData("--press the object path 'Canvas//PauseButton' has an empty name in it.", "--press", "Canvas//PauseButton@1")]
    [InlineData("--press 'SelectLevel(3' is neither a method name", "--press", "SelectLevel(3@1")]
    // Nothing can happen after the run has ended.
    [InlineData("'Escape@4' comes after the end of the run at 3 s (--seconds).", "--key", "Escape@4")]
    public void BadSyntaxIsOneUsageLine(string expected, string option, string value)
    {
        var dir = Path.Combine(folder.Path, "never");
        var output = new StringWriter();
        var error = new StringWriter();

        int code = CommandLine.Run(["headless", "--scene", "Gameplay", "--seconds", "3", option, value, "--data-dir", dir], output, error);

        Assert.Equal(2, code);
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line);
        Assert.Equal("", output.ToString());
        Assert.False(Directory.Exists(dir), "a refused command line runs nothing");
    }

    [Fact]
    public void PressesReachTheSceneRunningAtTheirMomentAndTheChangedKeysArePrinted()
    {
        // The preview opens on the level-complete screen, which pays the level's coins; Next loads the gameplay scene.
        Assert.Equal(0, Run("prefs", "set", "PreviewScreen", "int", "2").code);

        var (code, output, error) = Run("headless", "--scene", "HudPreview", "--seconds", "3",
            "--press", "NextButtonPressed@1", "--press", "HUD Canvas/HUD/PauseButton@2");

        Assert.True(code == 0, error);
        var lines = output.Split('\n');
        Assert.Equal("scene: Gameplay", lines[0]);
        // Seeded before the run, so not a change; the level count is the gameplay scene's, written after the press.
        // The completed level also keeps its stars (one to three). The level's colour theme is published into the
        // saved data too (sixteen channel keys), so those are left out here.
        // The career counts the pay as coins earned today, checked on their own below.
        string[] leftOut = ["  MainColor", "  SecondaryColor", "  TextColor", "  SecondaryTextColor", "  Career"];
        var changes = lines[1..].TakeWhile(l => l.StartsWith("changed keys:") || l.StartsWith("  ")).Where(l => !leftOut.Any(l.StartsWith)).ToArray();
        Assert.Contains("  CareerCoinsEarned: (absent) -> 400", lines);
        Assert.Contains(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^  CareerCoinsByDay: \(absent\) -> \d{4}-\d\d-\d\d=400$"));
        Assert.Equal("changed keys:", changes[0]);
        Assert.Matches(@"^  LevelStars0: \(absent\) -> [123]$", changes[1]);
        Assert.Equal(["  TotalCoins: (absent) -> 400", $"  TotalLevels: (absent) -> {LevelCatalog.Shipped.Length}"], changes[2..]);
        // The pause press found the new scene's button.
        Assert.Contains("    PauseScreen [Image, QELDUIStyleApply, ModalLayer]", lines);
    }

    [Theory]
    // The pause screen's buttons are hidden until the game is paused.
    [InlineData("ResumeButtonPressed@1", "--press ResumeButtonPressed@1: no active control is bound to ResumeButtonPressed in scene 'Gameplay' at 1 s.")]
    [InlineData("HUD Canvas/PauseScreen/Card/Body/ResumeButton@1.5", "--press HUD Canvas/PauseScreen/Card/Body/ResumeButton@1.5: no active control at HUD Canvas/PauseScreen/Card/Body/ResumeButton in scene 'Gameplay' at 1.5 s.")]
    public void ATargetWithNoActiveControlFailsTheRun(string press, string expected)
    {
        var (code, output, error) = Run("headless", "--scene", "Gameplay", "--seconds", "2", "--press", press);

        Assert.Equal(1, code);
        Assert.Equal("roadhaul headless: " + expected, Assert.Single(error.Trim().Split('\n')));
        Assert.Equal("", output);
    }

    [Fact]
    public void KeysWorkTheMenusAsAPlayerWould()
    {
        // Paused, the arrow highlights the first button (Resume) and Return presses it.
        var (code, output, error) = Run("headless", "--scene", "Gameplay", "--seconds", "2",
            "--press", "PauseButtonPressed@0.5", "--key", "DownArrow@1", "--key", "Return@1.5");

        Assert.True(code == 0, error);
        Assert.Contains("    PauseScreen (inactive) [Image, QELDUIStyleApply, ModalLayer]", output.Split('\n'));
    }

    public void Dispose() => folder.Dispose();
}
