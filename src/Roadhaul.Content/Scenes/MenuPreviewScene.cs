using Roadhaul.Engine;
using Roadhaul.Game.Garage;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Previews;
using Roadhaul.Game.Names;

namespace Roadhaul.Content;

/// <summary>The main menu with one of its screens open, for looking at it (see <see cref="MenuPreviewDirector"/>).</summary>
public static class MenuPreviewScene
{
    public const string Name = SceneNames.MenuPreview;

    public static void Build()
    {
        MainMenuScene.Build();
        var director = new SceneObject("MenuPreview").AddComponent<MenuPreviewDirector>();
        director.menu = Objects.FindObjectOfType<MainMenuSceneHandler>();
        director.garage = Objects.FindObjectOfType<VehiclesController>(true);
        director.company = Objects.FindObjectOfType<CompanyInfo>();
    }
}
