using Roadhaul.Engine;

namespace Roadhaul.Content;

/// <summary>The scene the game opens on.</summary>
public static class StartScene
{
    public static void Build()
    {
        var root = new SceneObject("StartScreen");
        _ = root;
    }
}
