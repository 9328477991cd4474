namespace Roadhaul.Engine.UI.Kit;

/// <summary>A colour gradient multiplied over a graphic (the four corners for a diagonal one).</summary>
public sealed record GradientLook(GradientDirection Direction, Color Color1, Color Color2)
{
    public Color Color3 { get; init; } = Color.white;
    public Color Color4 { get; init; } = Color.white;

    public UIGradient AddTo(SceneObject obj)
    {
        var gradient = obj.AddComponent<UIGradient>();
        gradient.direction = Direction;
        gradient.color1 = Color1;
        gradient.color2 = Color2;
        gradient.color3 = Color3;
        gradient.color4 = Color4;
        return gradient;
    }
}
