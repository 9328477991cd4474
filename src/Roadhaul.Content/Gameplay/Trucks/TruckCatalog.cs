using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>
/// Every vehicle on the road: the company's trucks, cheapest and lightest first, and the cars
/// of the traffic. Heavier trucks have less power for their weight, lower top speeds, longer
/// wheelbases and softer brakes; every one keeps its centre of mass low so that a normal bend
/// never tips it.
/// </summary>
public static class TruckCatalog
{
    /// <summary>The company colour on every truck: stripes, logo panels and the trailer's band.</summary>
    public static readonly Color CompanyLivery = new(0.98f, 0.66f, 0.08f);

    /// <summary>The start of a truck's ownership key; its garage number follows (the pickup is "Truck0").</summary>
    public const string OwnershipPrefix = Platform.SavedData.PlayerDataKeys.TruckOwnershipPrefix;

    private static readonly RunLocal<IReadOnlyList<TruckDesign>?> ofRun = new((IReadOnlyList<TruckDesign>?)null);

    /// <summary>The trucks of the current run: the shipped fleet, unless the run was given one of its own.</summary>
    public static IReadOnlyList<TruckDesign> All => EngineRun.CurrentOrNull is { } run ? Of(run) : Shipped;

    /// <summary>The trucks <paramref name="run"/> plays with.</summary>
    public static IReadOnlyList<TruckDesign> Of(EngineRun run) => ofRun.Get(run) ?? Shipped;

    /// <summary>
    /// Gives one run a fleet of its own in place of the shipped one, set before its first scene (a test
    /// plays the game with one truck more this way, to show nothing counts the trucks by hand).
    /// </summary>
    public static void PlayInRun(EngineRun run, IReadOnlyList<TruckDesign> fleet) => ofRun.Set(run, fleet);

    /// <summary>The trucks a player can own, in garage order ("SelectedVehicle" numbers them).</summary>
    public static readonly IReadOnlyList<TruckDesign> Shipped = new[]
    {
        new TruckDesign
        {
            Name = "Pickup", Style = TruckStyle.Pickup, Price = 0,
            ZeroToSixtySeconds = 3.8f,
            BodySize = new Vector3(1.96f, 1.86f, 5.4f), CabLength = 3.3f,
            Paint = new Color(0.78f, 0.12f, 0.1f), Livery = CompanyLivery, Cargo = new Color(0.2f, 0.2f, 0.22f),
            Axles = new[] { -1.62f, 1.62f }, DrivenAxles = new[] { false, true }, Track = 1.66f, WheelRadius = 0.4f,
            Handling = new VehicleHandling
            {
                Mass = 2100f, EngineTorque = 520f, TopSpeedKmh = 140f, Grip = 1.05f, SteerLockDegrees = 36f, CentreOfMassHeight = 0.55f,
                GearRatios = new[] { 3.6f, 2.2f, 1.5f, 1.1f, 0.85f }, FinalDrive = 3.7f, PeakTorqueRpm = 2400f, MaxRpm = 4800f, BrakingG = 0.8f, DragArea = 2.4f,
            },
        },
        new TruckDesign
        {
            Name = "Van", Style = TruckStyle.Van, Price = 1500,
            ZeroToSixtySeconds = 5.3f,
            BodySize = new Vector3(2.04f, 2.55f, 5.9f), CabLength = 1.6f,
            Paint = new Color(0.93f, 0.93f, 0.91f), Livery = CompanyLivery, Cargo = new Color(0.93f, 0.93f, 0.91f),
            Axles = new[] { -1.92f, 1.78f }, DrivenAxles = new[] { false, true }, Track = 1.74f, WheelRadius = 0.38f,
            Handling = new VehicleHandling
            {
                Mass = 2900f, EngineTorque = 470f, TopSpeedKmh = 125f, Grip = 1f, SteerLockDegrees = 35f, CentreOfMassHeight = 0.68f,
                GearRatios = new[] { 4.0f, 2.4f, 1.6f, 1.15f, 0.86f }, FinalDrive = 4.1f, PeakTorqueRpm = 2000f, MaxRpm = 4300f, BrakingG = 0.72f, DragArea = 3.4f,
            },
        },
        new TruckDesign
        {
            Name = "Box Truck", Style = TruckStyle.BoxTruck, Price = 4000,
            ZeroToSixtySeconds = 9.9f,
            BodySize = new Vector3(2.44f, 3.45f, 7.7f), CabLength = 2.15f,
            Paint = new Color(0.13f, 0.36f, 0.72f), Livery = CompanyLivery, Cargo = new Color(0.95f, 0.95f, 0.93f),
            Axles = new[] { -2.55f, 2.15f }, DrivenAxles = new[] { false, true }, Track = 2.0f, WheelRadius = 0.5f, TwinRearTyres = true,
            Handling = new VehicleHandling
            {
                Mass = 7500f, EngineTorque = 900f, TopSpeedKmh = 90f, Grip = 0.95f, SteerLockDegrees = 35f, CentreOfMassHeight = 0.85f,
                GearRatios = new[] { 5.5f, 3.4f, 2.2f, 1.5f, 1.1f, 0.85f }, FinalDrive = 4.3f, PeakTorqueRpm = 1400f, MaxRpm = 2800f, BrakingG = 0.6f, DragArea = 6f,
            },
        },
        new TruckDesign
        {
            Name = "Tanker", Style = TruckStyle.Tanker, Price = 8000,
            ZeroToSixtySeconds = 10.7f,
            BodySize = new Vector3(2.5f, 3.25f, 9.3f), CabLength = 2.25f,
            Paint = new Color(0.12f, 0.45f, 0.3f), Livery = CompanyLivery, Cargo = new Color(0.68f, 0.7f, 0.73f),
            Axles = new[] { -3.3f, 2.35f, 3.7f }, DrivenAxles = new[] { false, true, true }, Track = 2.05f, WheelRadius = 0.52f, TwinRearTyres = true,
            Handling = new VehicleHandling
            {
                Mass = 11000f, EngineTorque = 1350f, TopSpeedKmh = 90f, Grip = 0.93f, SteerLockDegrees = 45f, CentreOfMassHeight = 0.95f,
                GearRatios = new[] { 5.0f, 3.4f, 2.3f, 1.6f, 1.2f, 0.92f }, FinalDrive = 4.6f, PeakTorqueRpm = 1300f, MaxRpm = 2500f, BrakingG = 0.53f, DragArea = 6.5f,
                ManualGearRatios = [5.00f, 3.93f, 3.08f, 2.42f, 1.90f, 1.49f, 1.17f, 0.92f],
            },
        },
        new TruckDesign
        {
            Name = "Articulated Truck", Style = TruckStyle.Articulated, Price = 15000,
            ZeroToSixtySeconds = 11.3f,
            BodySize = new Vector3(2.55f, 3.95f, 15.2f), CabLength = 2.5f,
            Paint = new Color(0.1f, 0.16f, 0.34f), Livery = CompanyLivery, Cargo = new Color(0.94f, 0.94f, 0.92f),
            Axles = new[] { -6.15f, -2.75f, 4.7f, 6.0f }, DrivenAxles = new[] { false, true, false, false }, FollowingAxles = new[] { false, true, true, true }, Track = 2.05f, WheelRadius = 0.52f, TwinRearTyres = true,
            Handling = new VehicleHandling
            {
                Mass = 16000f, EngineTorque = 2100f, TopSpeedKmh = 90f, Grip = 0.93f, SteerLockDegrees = 42f, CentreOfMassHeight = 1.0f,
                GearRatios = new[] { 5.6f, 3.7f, 2.5f, 1.7f, 1.25f, 0.95f }, FinalDrive = 4.6f, PeakTorqueRpm = 1300f, MaxRpm = 2500f, BrakingG = 0.47f, DragArea = 7.5f,
                ManualGearRatios = [5.60f, 4.35f, 3.37f, 2.62f, 2.03f, 1.58f, 1.22f, 0.95f],
                SplitterGearRatios = [5.60f, 4.77f, 4.06f, 3.45f, 2.94f, 2.50f, 2.13f, 1.81f, 1.54f, 1.31f, 1.12f, 0.95f],
            },
        },
    };

    /// <summary>The computer-driven cars: one front-wheel-drive hatchback in the traffic's paints.</summary>
    public static readonly IReadOnlyList<TruckDesign> Traffic = TrafficCars(
        ("Blue Hatchback", new Color(0.15f, 0.35f, 0.75f)), ("White Hatchback", new Color(0.9f, 0.9f, 0.88f)), ("Red Hatchback", new Color(0.75f, 0.12f, 0.14f)),
        ("Black Hatchback", new Color(0.2f, 0.22f, 0.24f)), ("Yellow Hatchback", new Color(0.95f, 0.75f, 0.2f)));

    /// <summary>The truck at <paramref name="index"/>; an index outside the fleet is logged and gives the first truck.</summary>
    public static TruckDesign Get(int index)
    {
        if (index >= 0 && index < All.Count) return All[index];
        Log.Warning($"TruckCatalog: there is no truck {index} (the fleet has {All.Count}); using the {All[0].Name}.");
        return All[0];
    }

    private static TruckDesign[] TrafficCars(params (string Name, Color Paint)[] paints)
    {
        var saloon = new TruckDesign
        {
            Name = "Hatchback", Style = TruckStyle.Car,
            BodySize = new Vector3(1.8f, 1.45f, 4.3f), CabLength = 1.3f, Cargo = new Color(0.2f, 0.2f, 0.22f),
            Axles = new[] { -1.35f, 1.35f }, DrivenAxles = new[] { true, false }, Track = 1.52f, WheelRadius = 0.32f,
            Handling = new VehicleHandling
            {
                Mass = 1300f, EngineTorque = 240f, TopSpeedKmh = 150f, Grip = 1.05f, SteerLockDegrees = 36f, CentreOfMassHeight = 0.45f,
                GearRatios = new[] { 3.4f, 2.1f, 1.45f, 1.1f, 0.88f }, FinalDrive = 3.9f, PeakTorqueRpm = 3500f, MaxRpm = 6200f, BrakingG = 0.85f, DragArea = 0.7f,
            },
        };
        var cars = new TruckDesign[paints.Length];
        for (int i = 0; i < cars.Length; i++) cars[i] = saloon with { Name = paints[i].Name, Paint = paints[i].Paint };
        return cars;
    }
}
