using Roadhaul.Cli;

namespace Roadhaul.Game.Tests.Cli;

public class StartupJitProfileTests
{
    // Only starts in a window keep a profile; a bot, a test or any other command must not pick one up.
    [Theory]
    [InlineData(new string[0], null, "play")]
    [InlineData(new[] { "--data-dir", "x" }, null, "play")]
    [InlineData(new[] { "play" }, null, "play")]
    [InlineData(new[] { "play", "--scene", "Yard" }, null, "play-Yard")]
    [InlineData(new[] { "play", "--scene", "../Yard x" }, null, "play----Yard-x")]
    [InlineData(new[] { "play", "--scene" }, null, "play")]
    [InlineData(new[] { "bench", "start", "--data-dir", "x" }, "GamePlay>Gameplay", "bench-start-GamePlay-Gameplay")]
    [InlineData(new[] { "bench", "start" }, null, null)]
    [InlineData(new[] { "bench", "level" }, "MainMenu>MainMenu", null)]
    [InlineData(new[] { "bot", "--level", "1" }, null, null)]
    [InlineData(new[] { "screenshot", "--scene", "MainMenu" }, null, null)]
    public void NamesOnlyStartsInAWindow(string[] args, string? benchChild, string? expected) =>
        Assert.Equal(expected, StartupJitProfile.NameFor(args, benchChild));
}
