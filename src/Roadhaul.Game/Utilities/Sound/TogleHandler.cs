using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Utilities.Sound;

/// <summary>Shows <see cref="OnOn"/> while the toggle on this object is on and <see cref="OnOff"/> while it is off.</summary>
public sealed class TogleHandler : Behaviour
{
    public SceneObject? OnOn;
    public SceneObject? OnOff;
    public Toggle? Tog;

    private bool reported;

    protected override void Start() => Tog = GetComponent<Toggle>();

    protected override void Update()
    {
        if (!Tog.Exists())
        {
            if (!reported) MissingObject.Report(this, "the toggle");
            reported = true;
            return;
        }
        bool on = Tog!.isOn;
        if (OnOn.Exists() && OnOn!.activeSelf != on) OnOn.SetActive(on);
        if (OnOff.Exists() && OnOff!.activeSelf == on) OnOff.SetActive(!on);
    }
}
