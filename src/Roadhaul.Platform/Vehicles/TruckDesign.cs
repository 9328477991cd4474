using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

/// <summary>The shape and handling of one kind of truck, from which <see cref="TruckBuilder"/> makes a drivable vehicle.</summary>
public sealed record TruckDesign
{
    public float mass = 2000f;
    /// <summary>Body size: width, height above the chassis floor, length (metres).</summary>
    public Vector3 bodySize = new(1.9f, 1.6f, 5f);
    /// <summary>Length of the cab at the front (the rest is load bed or box).</summary>
    public float cabLength = 1.8f;
    public float wheelRadius = 0.38f;
    /// <summary>Axle positions along the length (root space Z; forward is −Z), front first.</summary>
    public float[] axles = { -1.5f, 1.5f };
    /// <summary>Which axles the engine drives.</summary>
    public bool[] drivenAxles = { false, true };
    public float trackWidth = 1.6f;
    public float centreOfMassHeight = 0.5f;
    public float engineTorque = 420f;
    public float idleRpm = 800f, peakRpm = 2200f, maxRpm = 4500f;
    public float[] gearRatios = { 3.6f, 2.2f, 1.5f, 1.1f, 0.85f };
    public float finalDrive = 3.7f;
    public float topSpeedKmh = 140f;
    /// <summary>Full braking as a fraction of gravity, before the tyres give up.</summary>
    public float brakingG = 0.75f;
    public float steerLockDegrees = 36f;
    public float lateralGrip = 1f;
    public float suspensionFrequency = 1.7f;
    public float suspensionTravel = 0.28f;
    /// <summary>Anti-roll bar stiffness as a multiple of one wheel's spring rate.</summary>
    public float antiRoll = 1f;
    public float dragArea = 2.4f;
    public Color paint = new(0.8f, 0.18f, 0.15f);
}
