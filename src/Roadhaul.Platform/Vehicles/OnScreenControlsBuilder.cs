using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Builds the on-screen driving controls under a canvas: steering buttons bottom left and pedals
/// bottom right (buttons layout), pedals only (tilt), or a steering wheel bottom left with pedals.
/// Sizes are in the canvas's 1920×1080 reference pixels.
/// </summary>
public static class OnScreenControlsBuilder
{
    private static readonly Color Pad = new(0.1f, 0.12f, 0.15f, 0.45f);
    private static readonly Color GasColour = new(0.35f, 0.85f, 0.4f, 0.55f);
    private static readonly Color BrakeColour = new(0.9f, 0.3f, 0.25f, 0.55f);

    public static OnScreenDrivingControls Build(Transform canvas)
    {
        var root = Rect("Driving Controls", canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var controls = root.gameObject.AddComponent<OnScreenDrivingControls>();

        var buttons = Layout(root, "Buttons Layout");
        controls.buttonsLayout = buttons.gameObject;
        controls.steerLeft = Button(buttons, "Steer Left", "<", new Vector2(0, 0), new Vector2(170, 170), new Vector2(220, 220), Pad);
        controls.steerRight = Button(buttons, "Steer Right", ">", new Vector2(0, 0), new Vector2(430, 170), new Vector2(220, 220), Pad);
        (controls.buttonsGas, controls.buttonsBrake) = Pedals(buttons);

        var tilt = Layout(root, "Tilt Layout");
        controls.tiltLayout = tilt.gameObject;
        (controls.tiltGas, controls.tiltBrake) = Pedals(tilt);

        var wheelLayout = Layout(root, "Steering Wheel Layout");
        controls.wheelLayout = wheelLayout.gameObject;
        var wheelRect = Rect("Steering Wheel", wheelLayout, Vector2.Zero, Vector2.Zero, new Vector2(300, 300), new Vector2(440, 440));
        var wheelImage = wheelRect.gameObject.AddComponent<Image>();
        wheelImage.sprite = WheelSprite();
        wheelImage.color = new Color(1f, 1f, 1f, 0.8f);
        var wheel = wheelRect.gameObject.AddComponent<SteeringWheelControl>();
        wheel.wheel = wheelRect;
        controls.steeringWheel = wheel;
        (controls.wheelGas, controls.wheelBrake) = Pedals(wheelLayout);

        tilt.gameObject.SetActive(false);
        wheelLayout.gameObject.SetActive(false);
        return controls;
    }

    private static (HoldButton gas, HoldButton brake) Pedals(RectTransform layout) =>
        (Button(layout, "Gas", "GAS", new Vector2(1, 0), new Vector2(-180, 200), new Vector2(220, 300), GasColour),
         Button(layout, "Brake", "BRAKE", new Vector2(1, 0), new Vector2(-440, 160), new Vector2(240, 220), BrakeColour));

    private static RectTransform Layout(RectTransform root, string name) => Rect(name, root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    private static HoldButton Button(RectTransform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Color colour)
    {
        var rect = Rect(name, parent, anchor, anchor, position, size);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = colour;
        var button = rect.gameObject.AddComponent<HoldButton>();
        button.image = image;
        var text = Rect("Label", rect, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Text>();
        text.text = label;
        text.fontSize = 56;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = new Color(1f, 1f, 1f, 0.9f);
        text.raycastTarget = false;
        return button;
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        var rect = (RectTransform)obj.transform;
        rect.SetParent(parent, false);
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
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
