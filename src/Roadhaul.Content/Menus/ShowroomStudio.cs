using System.Numerics;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.Garage;
using Roadhaul.Game.Names;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Content.Gameplay.Environment;

namespace Roadhaul.Content.Menus;

/// <summary>
/// The garage's showroom studio, high above the yard: a dark floor, a turntable deck carrying every truck
/// of the fleet (tagged "GarageVehicle"; the showroom shows one at a time), a warm key light, and two
/// cameras: one the player drags and zooms, and a touring one that circles by itself.
/// </summary>
internal static class ShowroomStudio
{
    private static readonly Vector3 Centre = new(0, 400, 0);
    private static readonly Color Floor = new(0.09f, 0.1f, 0.13f), Plinth = new(0.2f, 0.22f, 0.27f), Deck = new(0.62f, 0.64f, 0.68f);
    private static readonly Color Ring = TruckCatalog.CompanyLivery, Backdrop = new(0.06f, 0.07f, 0.1f);
    private static readonly Color KeyLight = new(1f, 0.95f, 0.86f);
    private const float DeckRadius = 9.5f;

    public sealed record Studio(SceneObject Root, SceneObject[] Trucks, SceneObject DragCamera, SceneObject TourCamera, Transform Focus);

    public static Studio Build()
    {
        var root = new SceneObject("Showroom Studio");
        root.transform.position = Centre;
        TruckShowcaseScene.Slab(root, "Floor", new Vector3(0, -0.2f, 0), new Vector3(160f, 0.4f, 160f), Floor);
        TruckShowcaseScene.Slab(root, "Plinth", new Vector3(0, 0.08f, 0), new Vector3(DeckRadius * 2 + 1.2f, 0.16f, DeckRadius * 2 + 1.2f), Plinth, "Cylinder");
        TruckShowcaseScene.Slab(root, "Ring", new Vector3(0, 0.17f, 0), new Vector3(DeckRadius * 2 + 0.4f, 0.02f, DeckRadius * 2 + 0.4f), Ring, "Cylinder");
        var collider = new SceneObject("Floor Collider");
        collider.transform.SetParent(root.transform, false);
        collider.transform.localPosition = new Vector3(0, -0.5f, 0);
        collider.AddComponent<BoxCollider>().size = new Vector3(160f, 1f, 160f);

        var turntable = new SceneObject("Turntable");
        turntable.transform.SetParent(root.transform, false);
        turntable.transform.localPosition = new Vector3(0, 0.2f, 0);
        TruckShowcaseScene.Slab(turntable, "Deck", new Vector3(0, 0, 0), new Vector3(DeckRadius * 2, 0.06f, DeckRadius * 2), Deck, "Cylinder");

        // The point the cameras circle: the garage's framing moves it to the middle of the truck on show.
        var focus = new SceneObject("Camera Focus").transform;
        focus.SetParent(turntable.transform, false);

        var trucks = new SceneObject[TruckCatalog.All.Count];
        for (int i = 0; i < trucks.Length; i++) trucks[i] = Truck(turntable, i);

        SunAndSky.Sun(root.transform, new Vector3(-0.45f, -0.8f, -0.4f), intensity: 1.25f, color: KeyLight, name: "Key Light");

        var drag = Camera(root, "Drag Camera");
        var orbit = drag.gameObject.AddComponent<DragMouseOrbitDefault>();
        (orbit.distance, orbit.distanceMin, orbit.distanceMax, orbit.yMinLimit, orbit.yMaxLimit) = (17f, 6f, 30f, 2f, 60f);
        drag.transform.rotation = OrbitPose.Rotation(14f, 215f);

        var tour = Camera(root, "Tour Camera");
        var rotate = tour.gameObject.AddComponent<RG_RotateAround>();
        rotate.target = focus;
        (rotate.distance, rotate.rotationSpeed, rotate.yMinLimit, rotate.yMaxLimit, rotate.xMinLimit, rotate.xMaxLimit) = (19f, 0.6f, 4f, 50f, -360f, 360f);
        tour.transform.rotation = OrbitPose.Rotation(22f, 150f);
        tour.gameObject.SetActive(false);

        root.SetActive(false);
        return new Studio(root, trucks, drag.gameObject, tour.gameObject, focus);
    }

    // Each truck stands still on the deck (kinematic, engine off), its parts drawn fixed to it.
    private static SceneObject Truck(SceneObject turntable, int index)
    {
        var truck = TruckBuilder.BuildDisplay(TruckCatalog.All[index], index);
        truck.name = $"Showroom {TruckCatalog.All[index].Name}";
        truck.tag = GameTags.GarageVehicle;
        truck.transform.SetParent(turntable.transform, false);
        truck.transform.localPosition = new Vector3(0, 0.03f, 0);
        truck.GetComponent<Rigidbody>()!.isKinematic = true;
        truck.GetComponent<VehicleController>()!.engineOn = false;
        return truck;
    }

    private static Camera Camera(SceneObject root, string name)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.transform.SetParent(root.transform, false);
        camera.fieldOfView = 42f;
        camera.nearClipPlane = 0.2f;
        camera.farClipPlane = 400f;
        camera.depth = 1f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Backdrop;
        return camera;
    }
}
