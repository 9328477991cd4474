using System.Numerics;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Utilities.Animations;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content.Menus;

/// <summary>The menu's backdrop: the company yard under the afternoon sun with the chosen truck parked in it and the camera circling it.</summary>
internal static class MenuYard
{
    /// <summary>The middle bay of the yard, where the truck stands.</summary>
    private static readonly Vector3 Bay = new(9.2f, 0, 0);

    /// <summary>Builds the yard with every truck of the fleet parked in the bay (the stored one shows) and returns its root.</summary>
    public static SceneObject Build(int truckIndex)
    {
        var root = TruckShowcaseScene.Yard("Menu Yard");
        var camera = TruckShowcaseScene.MainCamera(root);
        camera.fieldOfView = 50f;
        var orbit = camera.gameObject.AddComponent<MenuCameraOrbit>();
        // The clouds drift slowly behind the turning view.
        camera.gameObject.AddComponent<SkyboxRotation>().RotationSpeed = 1.5f;

        var parked = root.AddComponent<MenuYardTruck>();
        int count = TruckCatalog.All.Count;
        (parked.Trucks, parked.Orbit) = (new SceneObject[count], orbit);
        (parked.Centres, parked.Radii, parked.Heights, parked.LookHeights) = (new Vector3[count], new float[count], new float[count], new float[count]);
        for (int i = 0; i < count; i++)
        {
            var design = TruckCatalog.All[i];
            var truck = TruckBuilder.BuildDisplay(design, i);
            truck.transform.SetParent(root.transform, false);
            var centre = Bay + new Vector3(0, 0, -design.BodySize.Z / 2 - 2f);
            truck.transform.localPosition = centre;
            truck.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            truck.GetComponent<VehicleController>()!.engineOn = false;
            parked.Trucks[i] = truck;
            parked.Centres[i] = centre;
            // Longer trucks are seen from further away, so each fills about the same part of the view.
            parked.Radii[i] = 6f + design.BodySize.Z * 0.75f;
            parked.Heights[i] = 1.6f + design.BodySize.Y * 0.7f;
            parked.LookHeights[i] = design.BodySize.Y * 0.45f;
        }
        int shown = truckIndex >= 0 && truckIndex < count ? truckIndex : 0;
        parked.Trucks[shown].SetActive(true);
        (orbit.centre, orbit.radius, orbit.height, orbit.lookHeight) = (parked.Centres[shown], parked.Radii[shown], parked.Heights[shown], parked.LookHeights[shown]);
        return root;
    }
}
