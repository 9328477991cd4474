using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;

namespace Roadhaul.Content.UI;

/// <summary>A full-screen 2D scene's camera and backdrop around the one screen canvas.</summary>
public static class ScreenCanvas
{
    /// <summary>
    /// A full-screen 2D scene: a camera that clears to <paramref name="clear"/> and a canvas whose backdrop fades from
    /// night blue at the top to dusk at the bottom. Returns the canvas root.
    /// </summary>
    public static RectTransform WithBackdrop(string name, Color clear)
    {
        var camera = new SceneObject("Main Camera") { tag = BuiltInTags.MainCamera }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = clear;
        var root = (RectTransform)UIKit.Canvas(name).transform;
        var backdrop = UIKit.Image(UIKit.Rect("Backdrop", root, UIPlace.Fill()), ImageLook.Plain(Color.white));
        new GradientLook(GradientDirection.Vertical, UIPalette.Night, UIPalette.Dusk).AddTo(backdrop.gameObject);
        return root;
    }
}
