using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Content.UI;

/// <summary>The screen-overlay canvas every screen of the game is laid out on: 1920×1080 reference, scaled between width and height.</summary>
public static class ScreenCanvas
{
    public static readonly Vector2 Reference = new(1920, 1080);

    public static Canvas Create(string name, int sortingOrder = 0)
    {
        var canvas = new SceneObject(name, typeof(RectTransform)).AddComponent<Canvas>();
        canvas.referenceResolution = Reference;
        canvas.matchWidthOrHeight = 0.5f;
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }
}
