using Roadhaul.Engine.Raylib;

namespace Roadhaul.Game.Tests.Cli;

public class SoundCardMessageTests
{
    // With a sound card nothing is printed; without one, only the game's own line, not the sound libraries' chatter.
    [WindowFact]
    public async Task AWindowCommandPrintsAtMostTheGamesOneLineAboutSound()
    {
        using var folder = new TempDataFolder();
        using var game = ChildProcess.StartAssembly("roadhaul.dll", ["screenshot", "--scene", "Start", "--seconds", "0",
            "--width", "320", "--height", "180", "--out", folder.File("shot.png"), "--data-dir", folder.Path]);
        var result = await game.FinishAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(0, result.ExitCode);
        Assert.StartsWith("wrote ", result.Output);
        var lines = result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(lines.Length <= 1, "expected at most one line, got:\n" + string.Join('\n', lines));
        if (lines.Length == 1) Assert.Equal("[Warning] " + RaylibAudioDevice.SilentMessage, lines[0]);
    }
}
