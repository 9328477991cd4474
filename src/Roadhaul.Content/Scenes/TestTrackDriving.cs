using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content;

/// <summary>
/// What makes the test track drivable: ground the wheels stand on, a truck on the start line, the
/// chase camera on it, the on-screen driving controls with a camera button, and a lap of the road
/// for the autopilot (off until a bot switches it on).
/// </summary>
public static class TestTrackDriving
{
    /// <summary>Target speed on the straights of the lap, km/h; the autopilot slows for the bends itself.</summary>
    public const float LapSpeedKmh = 75f;

    public static void Add(SceneObject root, Vector3[] line, Camera camera)
    {
        var ground = new SceneObject("Ground Collider");
        ground.transform.SetParent(root.transform);
        ground.transform.localPosition = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(3000f, 1f, 3000f);

        var path = new SceneObject("Lap Path").AddComponent<DrivingPath>();
        path.transform.SetParent(root.transform);
        path.loop = true;
        path.waypoints = new DrivingWaypoint[line.Length];
        for (int i = 0; i < line.Length; i++) path.waypoints[i] = new DrivingWaypoint(new Vector3(line[i].X, 0, line[i].Z), LapSpeedKmh);

        var start = new Vector3(line[0].X, 0, line[0].Z);
        var heading = Vector3.Normalize(new Vector3(line[1].X - line[0].X, 0, line[1].Z - line[0].Z));
        // The game's own box truck, the one players buy in the garage.
        var truck = Gameplay.Trucks.TruckBuilder.Build(Gameplay.Trucks.TruckCatalog.All[2], 2);
        truck.name = "Truck";
        truck.transform.SetParent(root.transform);
        truck.transform.SetPositionAndRotation(start, Transform.LookRotation(heading, Vector3.UnitY));
        truck.SetActive(true);
        if (truck.GetComponent<VehicleSounds>() is null) truck.AddComponent<VehicleSounds>().output = Audio.GameMixer.Effects;
        var autopilot = truck.AddComponent<VehicleAutopilot>();
        autopilot.path = path;
        autopilot.enabled = false;
        var controller = truck.GetComponent<VehicleController>()!;
        controller.autopilot = autopilot;

        var follow = camera.gameObject.AddComponent<VehicleCamera>();
        follow.target = controller;

        var canvasObject = UIKit.Canvas("Driving Canvas", parent: root.transform).gameObject;
        OnScreenControlsBuilder.Build(canvasObject.transform);
        CameraButton(canvasObject.transform, follow);
        TestTrackHints.Add(canvasObject.transform, root, start, heading);
    }

    private static void CameraButton(Transform canvas, VehicleCamera follow)
    {
        var obj = new SceneObject("Camera Button", typeof(RectTransform));
        var rect = (RectTransform)obj.transform;
        rect.SetParent(canvas, false);
        rect.anchorMin = rect.anchorMax = new Vector2(1, 1);
        rect.sizeDelta = new Vector2(200, 90);
        rect.anchoredPosition = new Vector2(-130, -75);
        obj.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0.4f);
        obj.AddComponent<Button>().onClick.Bind(follow, nameof(VehicleCamera.NextCamera));
        var label = new SceneObject("Label", typeof(RectTransform));
        var labelRect = (RectTransform)label.transform;
        labelRect.SetParent(rect, false);
        labelRect.anchorMin = Vector2.Zero;
        labelRect.anchorMax = Vector2.One;
        labelRect.sizeDelta = Vector2.Zero;
        var text = label.AddComponent<Text>();
        text.text = "CAMERA";
        text.fontSize = 36;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        text.raycastTarget = false;
    }
}
