using Roadhaul.Content.Gameplay.Courses;
using Roadhaul.Content.Gameplay.Environment;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Content.UI;
using Roadhaul.Engine;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content;

/// <summary>
/// The course preview's driving views: the stored truck stands on the course line ("PreviewDistance" metres
/// along it, the start by default) and the preview camera becomes the driving camera, in the chase, cab or
/// top view, with the windscreen's raindrops.
/// </summary>
internal static class CoursePreviewDrive
{
    /// <summary>The preview views that show the truck, and the driving camera each one uses.</summary>
    public static readonly (int View, VehicleCameraMode Mode)[] Views =
    {
        (4, VehicleCameraMode.Chase),
        (5, VehicleCameraMode.Cab),
        (6, VehicleCameraMode.Top),
    };

    public static bool Shows(int view) => Array.Exists(Views, v => v.View == view);

    public static void Build(int view, BuiltCourse course, Camera camera)
    {
        var design = TruckCatalog.Get(PlayerData.GetInt(PlayerDataKeys.SelectedVehicle, 0));
        var truck = TruckBuilder.Build(design, 0);
        float along = PlayerData.GetInt(PlayerDataKeys.PreviewDistance, 0);
        float room = course.Line.Length;
        if (along < 0 || along > room)
        {
            Log.Warning($"PreviewDistance {along} m is not on the course (0–{room:0} m); the truck stands at the start.");
            along = 0;
        }
        var start = course.Start;
        var line = course.Line;
        if (along == 0) truck.transform.SetPositionAndRotation(start.position, start.rotation);
        else truck.transform.SetPositionAndRotation(line.PointAt(along) + (start.position - line.PointAt(0f)), line.RotationAt(along));
        truck.SetActive(true);
        var drive = camera.gameObject.AddComponent<VehicleCamera>();
        drive.target = truck.GetComponent<VehicleController>();
        drive.mode = Array.Find(Views, v => v.View == view).Mode;
        WindscreenDropsBuilder.Build(UIKit.Canvas("Preview Canvas").transform, drive);
    }
}
