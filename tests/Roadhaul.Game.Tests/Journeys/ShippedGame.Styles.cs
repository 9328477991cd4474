using Roadhaul.Game.UIStyle;

namespace Roadhaul.Game.Tests.Journeys;

internal sealed partial class ShippedGame
{
    /// <summary>
    /// Starts the game on <paramref name="scene"/> with the shipped style asset named <paramref name="styleAsset"/>
    /// current, as the style database document would choose it.
    /// </summary>
    public static ShippedGame OpenStyled(string scene, string styleAsset, params (string Key, object Value)[] saved)
    {
        var game = new ShippedGame(1920, 1080, saved);
        var database = QELDUIStyleDatabase.Instance;
        database.RefreshDatabase();
        database.SetSelectedStyleIndexWithStyleName(styleAsset);
        database.ApplySelectedQELDUIStyle();
        if (QELDUIStyle.Instance.name != styleAsset) throw new ArgumentException($"no shipped style asset is named '{styleAsset}'");
        game.Host.LoadScene(scene);
        game.Host.Frames(2);
        return game;
    }

    /// <summary>Opens <paramref name="scene"/> as <c>roadhaul edit</c> does: authoring mode, nothing plays, the styles run.</summary>
    public static ShippedGame OpenForEditing(string scene, params (string Key, object Value)[] saved)
    {
        var game = new ShippedGame(1920, 1080, saved);
        game.Host.Host.BeginEditing();
        game.Host.LoadScene(scene);
        game.EditingFrames(2);
        return game;
    }

    /// <summary>Frames of a scene open for editing.</summary>
    public void EditingFrames(int count)
    {
        for (int i = 0; i < count; i++) Host.Host.StepEditingFrame(1.0 / 60.0);
    }
}
