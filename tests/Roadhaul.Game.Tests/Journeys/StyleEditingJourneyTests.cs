using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;
using Roadhaul.Game.UIStyle;
using Roadhaul.Game.Utilities.UIColorSelector;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The shipped main menu open for editing, as an author sees it, beside the same menu as a player opens it.</summary>
public class StyleEditingJourneyTests
{
    // The cover fades the menu in for a player; an author sees the menu itself.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheMenusBlackCoverShowsAtStartOnlyForAPlayer(bool editing, bool covered)
    {
        using var game = editing
            ? ShippedGame.OpenForEditing(SceneNames.MainMenu, ShippedGame.ReturningPlayer())
            : ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer());
        Assert.Equal(covered, ShippedGame.One<MainMenuSceneHandler>().BlackOut!.activeInHierarchy);
    }

    [Fact]
    public void AChangedButtonStyleShowsOnTheEditedMenuAtOnce()
    {
        using var game = ShippedGame.OpenForEditing(SceneNames.MainMenu, ShippedGame.ReturningPlayer());
        var apply = Objects.FindObjectsOfType<QELDUIStyleApply>()
            .First(a => a.Type == UIComponentType.Button && a.GetComponent<UI_ColorApply>() is null);
        var button = apply.GetComponent<Button>()!;
        var record = QELDUIStyle.Instance.ButtonStyles![apply.selectedStyleIndex];
        var edited = new Color(0.1f, 0.8f, 0.3f, 1f);

        record.colorBlock.normalColor = edited;
        game.EditingFrames(1);

        Assert.Equal(edited, button.colors.normalColor);
        Assert.Equal(edited * button.colors.colorMultiplier, button.targetGraphic!.tintColor);
    }
}
