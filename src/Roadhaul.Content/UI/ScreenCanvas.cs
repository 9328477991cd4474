using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;

namespace Roadhaul.Content.UI;

/// <summary>The screen-overlay canvas every screen of the game is laid out on: the whole 1920×1080 reference stays on screen at any window shape.</summary>
public static class ScreenCanvas
{
    public static readonly Vector2 Reference = new(1920, 1080);

    public static Canvas Create(string name, int sortingOrder = 0)
    {
        var canvas = new SceneObject(name, typeof(RectTransform)).AddComponent<Canvas>();
        canvas.referenceResolution = Reference;
        canvas.matchWidthOrHeight = 0.5f;
        // Screens are laid out corner by corner for 1920×1080; a squat or tall window must not crowd them.
        canvas.screenMatchMode = ScreenMatchMode.Expand;
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>
    /// A full-screen 2D scene: a camera that clears to <paramref name="clear"/> and a canvas whose backdrop fades from
    /// night blue at the top to dusk at the bottom. Returns the canvas root.
    /// </summary>
    public static RectTransform WithBackdrop(string name, Color clear)
    {
        var camera = new SceneObject("Main Camera") { tag = BuiltInTags.MainCamera }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = clear;
        var root = (RectTransform)Create(name).transform;
        var backdrop = UIKit.Image(UIKit.Rect("Backdrop", root, UIPlace.Fill()), ImageLook.Plain(Color.white));
        new GradientLook(GradientDirection.Vertical, UIPalette.Night, UIPalette.Dusk).AddTo(backdrop.gameObject);
        return root;
    }
}
