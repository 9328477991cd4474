using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Utilities.Enablers;

/// <summary>
/// Each time it is enabled, writes <see cref="Prefix"/>, the slider's value and <see cref="Postfix"/> into its label (not
/// while the slider moves); with <see cref="AsPercentOfRange"/> the value is where the handle stands, 0 to 100.
/// </summary>
public sealed class SliderValueText : Behaviour
{
    public string Prefix = "";
    public string Postfix = "";
    public Text? T;
    public Slider? SliderValue;
    public bool AsPercentOfRange;

    protected override void Start() => T = GetComponent<Text>();

    protected override void OnEnable()
    {
        if (!T.Exists() || !SliderValue.Exists())
        {
            MissingObject.Report(this, T.Exists() ? "the slider" : "the label");
            return;
        }
        float shown = AsPercentOfRange ? MathF.Round(SliderValue!.normalizedValue * 100f) : SliderValue!.value;
        T!.text = Prefix + shown.ToString(CultureInfo.InvariantCulture) + Postfix;
    }
}
