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

    /// <summary>Raised faces (a shadow and lip under, a gloss over) that replace the flat pads when set, one per kind of control.</summary>
    public PanelLook? PadFace { get; init; }
    public PanelLook? GasFace { get; init; }
    public PanelLook? BrakeFace { get; init; }

    /// <summary>Icons drawn on the controls when set: steering arrows (the pads then carry no text) and pedals above their labels.</summary>
    public ImageLook? LeftIcon { get; init; }
    public ImageLook? RightIcon { get; init; }
    public ImageLook? GasIcon { get; init; }
    public ImageLook? BrakeIcon { get; init; }

    /// <summary>The label under a pedal's icon.</summary>
    public TextLook? IconLabel { get; init; }

    /// <summary>The steering wheel's picture; a plain wheel drawn in code when empty.</summary>
    public Sprite? WheelSprite { get; init; }

    /// <summary>The style (by name) of the steering wheel picture.</summary>
    public string? WheelStyleName { get; init; }

    /// <summary>How far a held control shrinks, as a share of its size (1: not at all).</summary>
    public float PressedScale { get; init; } = 1f;

    /// <summary>These looks with every pad drawn as <paramref name="shape"/> and the labels in <paramref name="label"/>.</summary>
    public OnScreenControlLooks Reshaped(Func<ImageLook, ImageLook> shape, TextLook label) =>
        this with { Pad = shape(Pad), Gas = shape(Gas), Brake = shape(Brake), Label = label };
}
