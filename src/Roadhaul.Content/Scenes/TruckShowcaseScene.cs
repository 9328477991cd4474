using System.Numerics;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Game.Names;
using Roadhaul.Content.Gameplay.Environment;

namespace Roadhaul.Content;

/// <summary>
/// The company yard: every truck of the fleet parked side by side in painted bays under the afternoon sun,
/// seen from the front corner. <see cref="DriveName"/> is the same yard with one truck (the one
/// the stored "SelectedVehicle" names) that drives itself into a wall at the far end, so the
/// parts that break in a crash can be watched from the chase camera.
/// </summary>
public static class TruckShowcaseScene
{
    public const string Name = SceneNames.TruckShowcase;
    public const string DriveName = SceneNames.TruckYardDrive;

    /// <summary>Bay spacing across the yard, metres.</summary>
    private const float BaySpacing = 4.6f;

    /// <summary>Across the yard to the middle of the row of bays.</summary>
    private static float RowMiddle => (TruckCatalog.All.Count - 1) / 2f * BaySpacing;

    public static void Build()
    {
        var root = Yard("TruckShowcase");
        for (int i = 0; i < TruckCatalog.All.Count; i++)
        {
            var design = TruckCatalog.All[i];
            var truck = TruckBuilder.Build(design, i);
            truck.transform.SetParent(root.transform, false);
            // Nose out toward the camera, fronts in a line.
            truck.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            truck.transform.localPosition = new Vector3(i * BaySpacing, 0, -design.BodySize.Z / 2);
            truck.GetComponent<VehicleController>()!.engineOn = false;
            truck.SetActive(true);
        }
        // The camera keeps its corner view of the row and moves along with the row's middle.
        var along = new Vector3(RowMiddle - 2 * BaySpacing, 0, 0);
        var camera = MainCamera(root);
        camera.transform.localPosition = new Vector3(-8f, 5f, 10.5f) + along;
        camera.transform.LookAt(new Vector3(7.8f, 1.2f, -4.8f) + along);
        camera.fieldOfView = 52f;
    }

    /// <summary>Speed the yard truck is driven into the wall at: enough to break lamps, bumpers and mirrors.</summary>
    public const float CrashSpeedKmh = 32f;

    /// <summary>The yard with the stored truck driving itself at the crash wall, the chase camera on it.</summary>
    public static void BuildDrive()
    {
        var root = Yard("TruckYardDrive");
        int index = PlayerData.GetInt(PlayerDataKeys.SelectedVehicle, 0);
        var truck = TruckBuilder.Build(TruckCatalog.Get(index), index);
        truck.transform.SetParent(root.transform, false);
        truck.transform.localPosition = new Vector3(8f, 0, 30f);
        // The path runs on through the wall, so the autopilot never brakes for its end.
        var path = truck.AddComponent<DrivingPath>();
        path.waypoints = [new(new Vector3(8f, 0, 30f), CrashSpeedKmh), new(new Vector3(8f, 0, -100f), CrashSpeedKmh)];
        truck.AddComponent<VehicleAutopilot>().path = path;
        truck.SetActive(true);

        var wall = new SceneObject("Crash Wall");
        wall.transform.SetParent(root.transform, false);
        wall.transform.localPosition = new Vector3(8f, 1.5f, -60f);
        wall.AddComponent<BoxCollider>().size = new Vector3(24f, 3f, 1f);
        var mesh = wall.AddComponent<MeshFilter>();
        mesh.mesh = TestTrackAssets.Get<Mesh>("Box");
        wall.transform.localScale = new Vector3(24f, 3f, 1f);
        var r = wall.AddComponent<MeshRenderer>();
        r.material = TestTrackAssets.Get<Material>("Building");
        r.isStatic = true;

        var camera = MainCamera(root);
        camera.gameObject.AddComponent<VehicleCamera>().target = truck.GetComponent<VehicleController>();
    }

    internal static SceneObject Yard(string name)
    {
        var root = new SceneObject(name);
        SunAndSky.Sky(root, ambient: new Color(0.5f, 0.53f, 0.6f), fog: new Color(0.78f, 0.85f, 0.92f), fogStart: 120f, fogEnd: 900f);
        SunAndSky.Sun(root.transform, new Vector3(0.75f, -0.55f, -0.35f), intensity: 1.1f);

        var ground = new SceneObject("Ground");
        ground.transform.SetParent(root.transform);
        ground.AddComponent<MeshFilter>().mesh = TestTrackAssets.Get<Mesh>("Ground");
        var grass = ground.AddComponent<MeshRenderer>();
        grass.material = TestTrackAssets.Get<Material>("Grass");
        grass.isStatic = true;
        grass.castShadows = false;
        var collider = new SceneObject("Ground Collider");
        collider.transform.SetParent(root.transform);
        collider.transform.localPosition = new Vector3(0, -0.5f, 0);
        collider.AddComponent<BoxCollider>().size = new Vector3(3000f, 1f, 3000f);

        // The concrete apron, bay lines between the trucks and a kerb round the yard.
        var yard = new SceneObject("Yard");
        yard.transform.SetParent(root.transform);
        Slab(yard, "Apron", new Vector3(8f, 0.01f, -12f), new Vector3(60f, 0.02f, 150f), new Color(0.34f, 0.34f, 0.35f));
        for (int i = 0; i <= TruckCatalog.All.Count; i++)
            Slab(yard, "Bay Line", new Vector3((i - 0.5f) * BaySpacing, 0.025f, -8f), new Vector3(0.12f, 0.01f, 18f), new Color(0.95f, 0.95f, 0.92f));
        Slab(yard, "Stop Line", new Vector3(RowMiddle, 0.025f, 1.2f), new Vector3(BaySpacing * (TruckCatalog.All.Count + 0.2f), 0.01f, 0.2f), TruckCatalog.CompanyLivery);
        foreach (float x in stackalloc[] { -22f, 38f })
            Slab(yard, "Kerb", new Vector3(x, 0.08f, -12f), new Vector3(0.3f, 0.16f, 150f), new Color(0.75f, 0.74f, 0.72f));
        return root;
    }

    /// <summary>A plain lit block (or other test-track mesh) of <paramref name="color"/>, static and casting no shadow.</summary>
    internal static MeshRenderer Slab(SceneObject parent, string name, Vector3 position, Vector3 size, Color color, string mesh = "Box")
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent(parent.transform);
        obj.transform.localPosition = position;
        obj.transform.localScale = size;
        obj.AddComponent<MeshFilter>().mesh = TestTrackAssets.Get<Mesh>(mesh);
        var r = obj.AddComponent<MeshRenderer>();
        r.material = YardMaterial(color);
        r.isStatic = true;
        r.castShadows = false;
        return r;
    }

    private static Material YardMaterial(Color color)
    {
        string path = $"Trucks/Yard/{color.r:0.00}-{color.g:0.00}-{color.b:0.00}";
        if (Resources.Load<Material>(path) is { } m) return m;
        var material = new Material(ShaderKind.Lit, color) { glossiness = 0.1f };
        EngineRun.Current.Resources.Register(path, material);
        return material;
    }

    internal static Camera MainCamera(SceneObject root)
    {
        var camera = new SceneObject("Main Camera") { tag = BuiltInTags.MainCamera }.AddComponent<Camera>();
        camera.transform.SetParent(root.transform);
        camera.fieldOfView = 55f;
        camera.nearClipPlane = 0.1f;
        return camera;
    }
}
