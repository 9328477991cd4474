using Roadhaul.Engine;

namespace Roadhaul.Game.Tests.Journeys;

internal sealed partial class ShippedGame
{
    /// <summary>
    /// Starts the game on <paramref name="scene"/> after <paramref name="beforeSetup"/> has prepared the run
    /// (before the game's own start-up set-up), e.g. to give the run a longer level list.
    /// </summary>
    public static ShippedGame OpenPrepared(Action<EngineRun> beforeSetup, string scene, params (string Key, object Value)[] saved)
    {
        var game = new ShippedGame(1920, 1080, saved, beforeSetup: beforeSetup);
        game.Host.LoadScene(scene);
        game.Host.Frames(2);
        return game;
    }
}
