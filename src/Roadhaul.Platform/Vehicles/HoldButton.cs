using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Platform.Vehicles;

/// <summary>An on-screen pedal or steering button: held from pointer down to pointer up, by any number of fingers.</summary>
public sealed class HoldButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The image darkened while the button is held.</summary>
    public Image? image;
    public Color heldTint = new(0.65f, 0.65f, 0.65f, 1f);
    /// <summary>Scale of the button's object while held: a pressed pedal sinks a little.</summary>
    public float heldScale = 1f;

    private readonly List<int> pointers = new(2);
    private Color restColor;
    private bool tinted;

    /// <summary>True while at least one pointer holds the button down.</summary>
    public bool IsHeld => pointers.Count > 0;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!pointers.Contains(eventData.pointerId)) pointers.Add(eventData.pointerId);
        Tint(true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        pointers.Remove(eventData.pointerId);
        if (pointers.Count == 0) Tint(false);
    }

    protected override void OnDisable()
    {
        // A hidden button lets go: it must not keep driving once it comes back.
        pointers.Clear();
        Tint(false);
    }

    private void Tint(bool held)
    {
        if (image is null || held == tinted) return;
        if (held) restColor = image.color;
        image.color = held ? restColor * heldTint : restColor;
        if (heldScale != 1f) transform.localScale = System.Numerics.Vector3.One * (held ? heldScale : 1f);
        tinted = held;
    }
}
