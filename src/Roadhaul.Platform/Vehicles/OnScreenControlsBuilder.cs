using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Builds the on-screen driving controls under a canvas: steering buttons bottom left and pedals
/// bottom right (buttons layout), pedals only (tilt), or a steering wheel bottom left with pedals.
/// Sizes are in the canvas's 1920×1080 reference pixels.
/// </summary>
public static class OnScreenControlsBuilder
{
    public static OnScreenDrivingControls Build(Transform canvas, OnScreenControlLooks? looks = null)
    {
        looks ??= OnScreenControlLooks.Plain;
        var root = UIKit.Rect("Driving Controls", canvas, UIPlace.Fill());
        var controls = root.gameObject.AddComponent<OnScreenDrivingControls>();

        var buttons = Layout(root, "Buttons Layout");
        controls.buttonsLayout = buttons.gameObject;
        controls.steerLeft = Button(buttons, "Steer Left", "<", UIPlace.BottomLeft, new Vector2(170, 170), new Vector2(220, 220), looks, looks.Pad, looks.PadFace, looks.LeftIcon);
        controls.steerRight = Button(buttons, "Steer Right", ">", UIPlace.BottomLeft, new Vector2(430, 170), new Vector2(220, 220), looks, looks.Pad, looks.PadFace, looks.RightIcon);
        (controls.buttonsGas, controls.buttonsBrake) = Pedals(buttons, looks);

        var tilt = Layout(root, "Tilt Layout");
        controls.tiltLayout = tilt.gameObject;
        (controls.tiltGas, controls.tiltBrake) = Pedals(tilt, looks);

        var wheelLayout = Layout(root, "Steering Wheel Layout");
        controls.wheelLayout = wheelLayout.gameObject;
        var wheelRect = UIKit.Image("Steering Wheel", wheelLayout, Centred(UIPlace.BottomLeft, new Vector2(300, 300), new Vector2(440, 440)), new ImageLook(looks.Wheel, looks.WheelSprite ?? WheelSprite()) { PreserveAspect = true, StyleName = looks.WheelStyleName }).rectTransform;
        var wheel = wheelRect.gameObject.AddComponent<SteeringWheelControl>();
        wheel.wheel = wheelRect;
        controls.steeringWheel = wheel;
        (controls.wheelGas, controls.wheelBrake) = Pedals(wheelLayout, looks);

        tilt.gameObject.SetActive(false);
        wheelLayout.gameObject.SetActive(false);
        return controls;
    }

    private static (HoldButton gas, HoldButton brake) Pedals(RectTransform layout, OnScreenControlLooks looks) =>
        (Button(layout, "Gas", "GAS", UIPlace.BottomRight, new Vector2(-180, 200), new Vector2(220, 300), looks, looks.Gas, looks.GasFace, looks.GasIcon),
         Button(layout, "Brake", "BRAKE", UIPlace.BottomRight, new Vector2(-440, 160), new Vector2(240, 220), looks, looks.Brake, looks.BrakeFace, looks.BrakeIcon));

    private static RectTransform Layout(RectTransform root, string name) => UIKit.Rect(name, root, UIPlace.Fill());

    // Every control is centred on its point, measured from a corner of the screen.
    private static UIPlace Centred(Vector2 corner, Vector2 position, Vector2 size) => UIPlace.At(corner, position, size, UIPlace.Middle);

    // A flat pad, or a raised face whose body tints when held; an icon with the label under it, or the label alone.
    private static HoldButton Button(RectTransform parent, string name, string label, Vector2 corner, Vector2 position, Vector2 size,
        OnScreenControlLooks looks, ImageLook look, PanelLook? face, ImageLook? icon)
    {
        var place = Centred(corner, position, size);
        var image = face is null ? UIKit.Image(name, parent, place, look) : UIKit.Panel(name, parent, place, face);
        var root = face is null ? image.gameObject : image.transform.parent!.gameObject;
        var button = root.AddComponent<HoldButton>();
        button.image = image;
        button.heldScale = looks.PressedScale;
        if (icon is null)
        {
            UIKit.Label("Label", image.transform, UIPlace.Fill(), label, looks.Label);
            return button;
        }
        bool steering = label.Length == 1;
        var iconPlace = steering
            ? UIPlace.Stretch(new Vector2(0.18f), new Vector2(0.82f), UIPlace.Middle, Vector2.Zero, Vector2.Zero)
            : UIPlace.Stretch(new Vector2(0.16f, 0.3f), new Vector2(0.84f, 0.9f), UIPlace.Middle, Vector2.Zero, Vector2.Zero);
        UIKit.Image("Icon", image.transform, iconPlace, icon with { RaycastTarget = false });
        if (!steering)
            UIKit.Label("Label", image.transform, UIPlace.Stretch(new Vector2(0, 0.04f), new Vector2(1, 0.3f), UIPlace.Middle, Vector2.Zero, Vector2.Zero), label, looks.IconLabel ?? looks.Label);
        return button;
    }

    /// <summary>A wheel drawn in code: a thick rim, a hub and three spokes, white on clear.</summary>
    private static Sprite WheelSprite()
    {
        const int size = 128;
        var texture = new Texture2D(size, size);
        var clear = new Color(1, 1, 1, 0);
        float c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x - c, dy = y - c;
                float r = MathF.Sqrt(dx * dx + dy * dy) / c;
                float a = MathF.Atan2(dy, dx);
                bool rim = r is > 0.78f and <= 1f;
                bool hub = r < 0.22f;
                // Spokes at 90° (up), 210° and 330°, so a turned wheel is easy to read.
                bool spoke = r < 0.8f && (Near(a, MathF.PI / 2) || Near(a, -MathF.PI / 6) || Near(a, -5 * MathF.PI / 6));
                texture.SetPixel(x, y, rim || hub || spoke ? Color.white : clear);
            }
        texture.Apply();
        return Sprite.Create(texture);

        static bool Near(float a, float b)
        {
            float d = MathF.Abs(MathF.IEEERemainder(a - b, MathF.Tau));
            return d < 0.16f;
        }
    }
}
