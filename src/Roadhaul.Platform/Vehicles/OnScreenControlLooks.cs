using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;

namespace Roadhaul.Platform.Vehicles;

/// <summary>The looks of the on-screen driving controls: the steering pads, the pedals, their labels and the wheel's tint.</summary>
public sealed record OnScreenControlLooks(ImageLook Pad, ImageLook Gas, ImageLook Brake, TextLook Label, Color Wheel)
{
    /// <summary>Plain translucent pads with white labels.</summary>
    public static OnScreenControlLooks Plain { get; } = new(
        ImageLook.Plain(new Color(0.1f, 0.12f, 0.15f, 0.45f)),
        ImageLook.Plain(new Color(0.35f, 0.85f, 0.4f, 0.55f)),
        ImageLook.Plain(new Color(0.9f, 0.3f, 0.25f, 0.55f)),
        new TextLook(56, new Color(1f, 1f, 1f, 0.9f), Alignment: TextAnchor.MiddleCenter),
        new Color(1f, 1f, 1f, 0.8f));

    /// <summary>These looks with every pad drawn as <paramref name="shape"/> and the labels in <paramref name="label"/>.</summary>
    public OnScreenControlLooks Reshaped(Func<ImageLook, ImageLook> shape, TextLook label) =>
        this with { Pad = shape(Pad), Gas = shape(Gas), Brake = shape(Brake), Label = label };
}
