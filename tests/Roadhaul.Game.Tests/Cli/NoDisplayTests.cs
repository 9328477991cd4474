namespace Roadhaul.Game.Tests.Cli;

/// <summary>Window commands on a machine without a display: one clear line and exit code 1, never a crash.</summary>
public class NoDisplayTests
{
    [MachineTheory(Linux = true)]
    [InlineData("play", "--scene", "TestTrack")]
    [InlineData("screenshot", "--scene", "TestTrack", "--out", "shot.png")]
    [InlineData("bot", "--level", "0", "--window")]
    public async Task AWindowCommandWithoutADisplaySaysSoAndExitsOne(params string[] args)
    {
        using var folder = new TempDataFolder();
        // A child process, so that a crash in the native window code fails this test instead of the test run.
        using var game = ChildProcess.StartAssembly("roadhaul.dll", args.Concat(["--data-dir", folder.Path]), start =>
        {
            start.WorkingDirectory = folder.Path;
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        });
        var result = await game.FinishAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(1, result.ExitCode);
        Assert.Equal("", result.Output.Trim());
        Assert.Equal($"roadhaul {args[0]}: The game window could not be opened: there is no display (DISPLAY is not set; xvfb-run -a gives a virtual one).", result.Errors.Trim());
    }
}
