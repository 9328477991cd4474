namespace Roadhaul.Engine.UI;

/// <summary>
/// Marks the root of a dialog that holds the player until it closes. While the topmost shown modal
/// layer (the last one in draw order) is open, the pointer reaches nothing drawn beneath it, and
/// keyboard and gamepad navigation, Tab and submit reach only the controls inside it; a selection
/// left outside is dropped.
/// </summary>
public sealed class ModalLayer : Behaviour
{
}
