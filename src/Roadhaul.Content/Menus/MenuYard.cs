using System.Numerics;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Utilities.Animations;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content.Menus;

/// <summary>The menu's backdrop: the company yard under the afternoon sun with one truck parked in it and the camera circling it.</summary>
internal static class MenuYard
{
    /// <summary>The middle bay of the yard, where the truck stands.</summary>
    private static readonly Vector3 Bay = new(9.2f, 0, 0);

    /// <summary>Builds the yard and returns its root.</summary>
    public static SceneObject Build(int truckIndex)
    {
        var root = TruckShowcaseScene.Yard("Menu Yard");
        var design = TruckCatalog.Get(truckIndex);
        var truck = TruckBuilder.BuildDisplay(design, truckIndex);
        truck.transform.SetParent(root.transform, false);
        var centre = Bay + new Vector3(0, 0, -design.BodySize.Z / 2 - 2f);
        truck.transform.localPosition = centre;
        truck.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        truck.GetComponent<VehicleController>()!.engineOn = false;
        truck.SetActive(true);

        var camera = TruckShowcaseScene.MainCamera(root);
        camera.fieldOfView = 50f;
        var orbit = camera.gameObject.AddComponent<MenuCameraOrbit>();
        // The clouds drift slowly behind the turning view.
        camera.gameObject.AddComponent<SkyboxRotation>().RotationSpeed = 1.5f;
        orbit.centre = centre;
        // Longer trucks are seen from further away, so each fills about the same part of the view.
        orbit.radius = 6f + design.BodySize.Z * 0.75f;
        orbit.height = 1.6f + design.BodySize.Y * 0.7f;
        orbit.lookHeight = design.BodySize.Y * 0.45f;
        return root;
    }
}
