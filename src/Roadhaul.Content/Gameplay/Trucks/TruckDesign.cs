using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>The body styles of the company's trucks and of the traffic's car.</summary>
public enum TruckStyle { Pickup, Van, BoxTruck, Tanker, Articulated, Car }

/// <summary>
/// One vehicle of the fleet: what it costs, how big it is, how it is painted and how it drives.
/// Lengths are metres along the truck (forward is −Z, the root sits on the ground at mid-length).
/// </summary>
public sealed record TruckDesign
{
    public required string Name { get; init; }
    public required TruckStyle Style { get; init; }

    /// <summary>Price in coins in the garage (0: owned from the start).</summary>
    public int Price { get; init; }

    /// <summary>Overall width, height and length of the body, metres.</summary>
    public required Vector3 BodySize { get; init; }

    /// <summary>Length of the cab (with its bonnet) at the front, metres.</summary>
    public float CabLength { get; init; } = 2f;

    public Color Paint { get; init; } = new(0.8f, 0.2f, 0.15f);

    /// <summary>The company livery: stripes, logo panels.</summary>
    public Color Livery { get; init; } = new(0.98f, 0.72f, 0.1f);

    /// <summary>Colour of the load: box, tank or trailer.</summary>
    public Color Cargo { get; init; } = new(0.92f, 0.92f, 0.9f);

    /// <summary>
    /// Seconds from standstill to 60 km/h on the flat, as measured (what the garage's acceleration bar shows;
    /// the handling tests keep it true to how the truck drives). 0 for a vehicle the garage never shows.
    /// </summary>
    public float ZeroToSixtySeconds { get; init; }

    /// <summary>How it drives: what the vehicle controller reads.</summary>
    public required VehicleHandling Handling { get; init; }

    /// <summary>Axle positions along the truck, front axle first (the front axle steers).</summary>
    public required float[] Axles { get; init; }

    /// <summary>Which axles the engine drives, in the order of <see cref="Axles"/>.</summary>
    public required bool[] DrivenAxles { get; init; }

    /// <summary>Axles that swing into a bend with the steering (a tractor's axles under its trailer), in the order of <see cref="Axles"/>.</summary>
    public bool[] FollowingAxles { get; init; } = [];

    /// <summary>Distance between the left and right wheel centres, metres.</summary>
    public float Track { get; init; } = 1.7f;
    public float WheelRadius { get; init; } = 0.4f;

    /// <summary>Rear axles with twin tyres (drawn wider).</summary>
    public bool TwinRearTyres { get; init; }

    /// <summary>Z of the front face of the body.</summary>
    public float Front => -BodySize.Z / 2;

    /// <summary>Z of the rear face of the body.</summary>
    public float Rear => BodySize.Z / 2;
}
