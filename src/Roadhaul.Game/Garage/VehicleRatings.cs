using Roadhaul.Engine;

namespace Roadhaul.Game.Garage;

// The component keeps the type name saved scenes know it by; the file is named for what it holds, a truck's ratings.
/// <summary>
/// What the showroom shows for one truck: five bar values out of 10, its drive type, name and points.
/// A truck's bars come from how it really drives: the scene sets the handling measures below from the
/// fleet, and each measure that is set (above 0) replaces its bar value when the component is created,
/// rated against <see cref="FullBar"/>. A bar whose measure is 0 keeps the value the scene gave it.
/// </summary>
public class VehicleSpecifications : Behaviour
{
    public float Speed;
    public float Brakes;
    public float Power;
    public float Acceleration;
    public float Nos;
    public string DriveTerrain = "";
    public string Name = "";
    public int totalPoints;

    /// <summary>Top speed, km/h.</summary>
    public float TopSpeedKmh;

    /// <summary>Hard braking as a fraction of gravity.</summary>
    public float BrakingG;

    /// <summary>Peak engine power, kW.</summary>
    public float PowerKw;

    /// <summary>Pull-away acceleration from standstill, m/s².</summary>
    public float PullAwayMs2;

    /// <summary>The measures that fill a bar (10): top speed, braking, power, pull-away acceleration.</summary>
    public static readonly (float TopSpeedKmh, float BrakingG, float PowerKw, float PullAwayMs2) FullBar = (150f, 1f, 400f, 5f);

    /// <summary>The highest bar value.</summary>
    public const float BarTop = 10f;

    protected override void Awake() => ApplyHandling();

    /// <summary>Rates the handling measures into the bars and sums the points; running it again changes nothing.</summary>
    public void ApplyHandling()
    {
        Speed = Rate(TopSpeedKmh, FullBar.TopSpeedKmh, Speed);
        Brakes = Rate(BrakingG, FullBar.BrakingG, Brakes);
        Power = Rate(PowerKw, FullBar.PowerKw, Power);
        Acceleration = Rate(PullAwayMs2, FullBar.PullAwayMs2, Acceleration);
        totalPoints = (int)(Speed + Acceleration + Power + Brakes + Nos);
    }

    /// <summary>A measure as a bar value out of <see cref="BarTop"/>, to one decimal; a measure of 0 or less keeps <paramref name="unset"/>.</summary>
    public static float Rate(float measure, float full, float unset) =>
        measure > 0f ? MathF.Round(Math.Clamp(measure / full * BarTop, 0f, BarTop), 1) : unset;
}
