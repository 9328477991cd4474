namespace Roadhaul.Engine.UI.Kit;

/// <summary>
/// How a panel looks: its body, and the layers drawn under the body (in the panel's own rect) and over it (in the
/// body). With a <see cref="BodyName"/> the body is a child filling the panel; without one the panel is its body.
/// </summary>
public sealed record PanelLook(ImageLook Body)
{
    public string? BodyName { get; init; }
    public UILayer[] Under { get; init; } = [];
    public UILayer[] Over { get; init; } = [];
}
