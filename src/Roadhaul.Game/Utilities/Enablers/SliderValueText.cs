using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Utilities.Enablers;

/// <summary>Each time it is enabled, writes <see cref="Prefix"/>, the slider's value and <see cref="Postfix"/> into its label (not while the slider moves).</summary>
public sealed class SliderValueText : Behaviour
{
    public string Prefix = "";
    public string Postfix = "";
    public Text? T;
    public Slider? SliderValue;

    protected override void Start() => T = GetComponent<Text>();

    protected override void OnEnable()
    {
        if (!T.Exists() || !SliderValue.Exists())
        {
            MissingObject.Report(this, T.Exists() ? "the slider" : "the label");
            return;
        }
        T!.text = Prefix + SliderValue!.value.ToString(CultureInfo.InvariantCulture) + Postfix;
    }
}
