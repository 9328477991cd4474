using Roadhaul.Cli;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.LevelPlay;

/// <summary>The real gameplay scene on level <c>level</c> with truck <c>vehicle</c>, loaded headless in a data folder of its own.</summary>
internal sealed class HeadlessGameplay : IDisposable
{
    private readonly TempDataFolder folder = new();

    public HeadlessGameplay(int level = 0, int vehicle = 0, double frameTime = 0.05, double settleSeconds = 0.5)
    {
        Host = new HeadlessHost(GameHosts.Options(folder.Path, logToConsole: false), frameTime);
        Host.Run.Enter();
        PlayerData.SetInt(PlayerDataKeys.SelectedLevel, level);
        PlayerData.SetInt(PlayerDataKeys.SelectedVehicle, vehicle);
        Host.LoadScene(SceneNames.Gameplay);
        Host.RunFor(settleSeconds);
        Controller = GameplayController.instance!;
    }

    public HeadlessHost Host { get; }
    public GameplayController Controller { get; }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
