namespace Roadhaul.Engine.UI;

/// <summary>
/// What a component is to the layout and draw-order passes, found once per type: those passes walk
/// every component of every shown UI object each frame, and a flag test is cheaper than a type test.
/// </summary>
[Flags]
internal enum UIRoles
{
    None = 0,
    Graphic = 1,
    LayoutElement = 2,
    LayoutController = 4,
    LayoutGroup = 8,
    Canvas = 16,
    CanvasGroup = 32,
    Mask = 64,
    ModalLayer = 128,
}
