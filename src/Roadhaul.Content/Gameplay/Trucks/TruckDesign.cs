using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>The five body styles of the company's fleet.</summary>
public enum TruckStyle { Pickup, Van, BoxTruck, Tanker, Articulated }

/// <summary>
/// One truck of the fleet: what it costs, how big it is, how it is painted and how it drives.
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

    /// <summary>Mass of the truck in kg.</summary>
    public float Mass { get; init; } = 2000f;

    /// <summary>Peak engine torque, N·m.</summary>
    public float EngineTorque { get; init; } = 450f;
    public float TopSpeedKmh { get; init; } = 130f;

    /// <summary>Tyre grip, 1 for a car-like tyre.</summary>
    public float Grip { get; init; } = 1f;
    public float SteerLockDegrees { get; init; } = 35f;

    /// <summary>Axle positions along the truck, front axle first (the front axle steers).</summary>
    public required float[] Axles { get; init; }

    /// <summary>Which axles the engine drives, in the order of <see cref="Axles"/>.</summary>
    public required bool[] DrivenAxles { get; init; }

    /// <summary>Distance between the left and right wheel centres, metres.</summary>
    public float Track { get; init; } = 1.7f;
    public float WheelRadius { get; init; } = 0.4f;

    /// <summary>Rear axles with twin tyres (drawn wider).</summary>
    public bool TwinRearTyres { get; init; }

    /// <summary>Height of the centre of mass above the ground, metres (low keeps the truck upright).</summary>
    public float CentreOfMassHeight { get; init; } = 0.6f;

    /// <summary>Forward gear ratios, first gear first.</summary>
    public float[] GearRatios { get; init; } = { 3.8f, 2.3f, 1.55f, 1.12f, 0.85f };
    public float FinalDrive { get; init; } = 3.9f;
    public float PeakTorqueRpm { get; init; } = 2200f;
    public float MaxRpm { get; init; } = 4500f;

    /// <summary>Hard braking as a fraction of gravity.</summary>
    public float BrakingG { get; init; } = 0.75f;

    /// <summary>Drag coefficient times frontal area, m².</summary>
    public float DragArea { get; init; } = 2.4f;

    /// <summary>Distance from the front axle to the middle of the rear axles, metres.</summary>
    public float Wheelbase
    {
        get
        {
            float sum = 0;
            for (int i = 1; i < Axles.Length; i++) sum += Axles[i];
            return Axles.Length > 1 ? sum / (Axles.Length - 1) - Axles[0] : 0f;
        }
    }

    /// <summary>Z of the front face of the body.</summary>
    public float Front => -BodySize.Z / 2;

    /// <summary>Z of the rear face of the body.</summary>
    public float Rear => BodySize.Z / 2;
}
