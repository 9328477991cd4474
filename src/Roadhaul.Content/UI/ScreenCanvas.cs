using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;

namespace Roadhaul.Content.UI;

/// <summary>A full-screen 2D scene's camera and backdrop around the one screen canvas.</summary>
public static class ScreenCanvas
{
    /// <summary>
    /// A full-screen 2D scene: a camera that clears to <paramref name="clear"/> and a canvas with the menus' styled
    /// backdrop, night blue at the top to dusk at the bottom. Returns the canvas root.
    /// </summary>
    public static RectTransform WithBackdrop(string name, Color clear)
    {
        var camera = new SceneObject("Main Camera") { tag = BuiltInTags.MainCamera }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = clear;
        var root = (RectTransform)UIKit.Canvas(name).transform;
        MenuBackdrop.Build(root);
        return root;
    }
}
