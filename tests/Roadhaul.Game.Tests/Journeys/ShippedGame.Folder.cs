namespace Roadhaul.Game.Tests.Journeys;

internal sealed partial class ShippedGame
{
    /// <summary>
    /// Starts the game on <paramref name="scene"/> with its saved data in <paramref name="dataFolder"/>, which outlives
    /// the game: opening it again there is a restart (the caller owns and deletes the folder).
    /// </summary>
    public static ShippedGame OpenIn(string dataFolder, string scene, params (string Key, object Value)[] saved)
    {
        var game = new ShippedGame(1920, 1080, saved, dataFolder);
        game.Host.LoadScene(scene);
        game.Host.Frames(2);
        return game;
    }
}
