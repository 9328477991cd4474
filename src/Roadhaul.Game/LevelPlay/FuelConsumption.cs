using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// Shows the truck's fuel amount on the HUD. Scene events start and stop a once-per-second
/// refresh of the text; the amount itself is set in the scene and nothing lowers it.
/// </summary>
public class FuelConsumption : Behaviour
{
    public Text? FuelText;
    public float Fuel;

    protected override void Start() => ShowFuel();

    /// <summary>Starts refreshing the fuel text every second (first after 0.1 s).</summary>
    public void StartHeavyComsumption()
    {
        InvokeRepeating(nameof(HeavyFuelComsumption), 0.1f, 1f);
        Log.Info("HeavyConsumption " + gameObject.name);
    }

    public void StopHeavyComsumption() => CancelInvoke(nameof(HeavyFuelComsumption));

    private void HeavyFuelComsumption() => ShowFuel();

    // The ordinary-consumption schedule; kept beside the heavy one for scene events, called by nobody yet.
    private void StartComsumption() => InvokeRepeating(nameof(FuelComsumption), 0.1f, 1f);

    private void StopComsumption() => CancelInvoke(nameof(FuelComsumption));

    private void FuelComsumption() => ShowFuel();

    // The cab has no fuel gauge needle: these report nothing.
    private void GetNeedleAngle() { }

    private void GetFuelPercentage() { }

    private void ShowFuel()
    {
        if (FuelText.Exists()) FuelText!.text = Mathf.RoundToInt(Fuel).ToString(CultureInfo.InvariantCulture);
    }
}
