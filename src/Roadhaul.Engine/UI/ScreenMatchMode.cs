namespace Roadhaul.Engine.UI;

/// <summary>How a root canvas fits its reference resolution to the screen.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blends scaling by width and by height by the canvas's match value.</summary>
    MatchWidthOrHeight,

    /// <summary>The whole reference area always fits: the canvas only ever grows wider or taller than it.</summary>
    Expand,
}
