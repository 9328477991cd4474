using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Game.Lighting;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>
/// Puts a vehicle's <see cref="VehicleLights"/> on its root: a spot light in front of each
/// headlight part aimed a little down the road, a small red point light behind each tail light,
/// and the lens materials for off, lit and braking. Traffic cars glow but cast no light, so the
/// few lights a view shades go to the player's truck and the street lamps.
/// </summary>
internal static class TruckLights
{
    // Aimed 3° down: the beam meets the road some 20 m ahead of the lamps.
    private static readonly Quaternion BeamTilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -3f * MathF.PI / 180f);

    public static void Build(SceneObject root, VehicleController controller, List<(BreakablePartPlan Plan, SceneObject Part)> parts, bool player)
    {
        var heads = new List<Light>();
        var tails = new List<Light>();
        var headLenses = new List<MeshRenderer>();
        var tailLenses = new List<MeshRenderer>();
        foreach (var (plan, part) in parts)
        {
            bool head = plan.Kind == BreakablePartKind.Headlight;
            if (!head && plan.Kind != BreakablePartKind.TailLight) continue;
            if (part.GetComponent<MeshRenderer>() is not { } lens) continue;
            (head ? headLenses : tailLenses).Add(lens);
            if (!player) continue;
            var obj = TruckBuilder.Child(part, head ? "Headlight Beam" : "Tail Glow");
            var light = obj.AddComponent<Light>();
            light.shadows = LightShadows.None;
            light.intensity = 0f;
            if (head)
            {
                obj.transform.localPosition = new Vector3(0, 0, -plan.Size.Z / 2 - 0.05f);
                obj.transform.localRotation = BeamTilt;
                light.type = LightType.Spot;
                light.color = new Color(1f, 0.96f, 0.86f);
                light.range = 55f;
                light.spotAngle = 58f;
                heads.Add(light);
            }
            else
            {
                obj.transform.localPosition = new Vector3(0, -0.25f, plan.Size.Z / 2 + 1.1f);
                light.type = LightType.Point;
                light.color = new Color(1f, 0.08f, 0.05f);
                light.range = 3f;
                tails.Add(light);
            }
        }
        var lights = root.AddComponent<VehicleLights>();
        lights.controller = controller;
        lights.listensToKeys = player;
        lights.headlights = heads.ToArray();
        lights.tailLights = tails.ToArray();
        lights.headLenses = headLenses.ToArray();
        lights.tailLenses = tailLenses.ToArray();
        lights.headLensOn = TruckAssets.Headlamp;
        lights.headLensOff = TruckAssets.HeadlampOff;
        lights.tailLensGlow = TruckAssets.TailLamp;
        lights.tailLensOff = TruckAssets.TailLampOff;
        lights.tailLensBrake = TruckAssets.BrakeLamp;
    }
}
