using Roadhaul.Content.Gameplay.Environment;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Content.UI;
using Roadhaul.Engine;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content;

/// <summary>
/// The course preview's driving views: the stored truck stands at the start and the preview camera
/// becomes the driving camera, in the chase, cab or top view, with the windscreen's raindrops.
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

    public static void Build(int view, Transform start, Camera camera)
    {
        var design = TruckCatalog.Get(PlayerData.GetInt(PlayerDataKeys.SelectedVehicle, 0));
        var truck = TruckBuilder.Build(design, 0);
        truck.transform.SetPositionAndRotation(start.position, start.rotation);
        truck.SetActive(true);
        var drive = camera.gameObject.AddComponent<VehicleCamera>();
        drive.target = truck.GetComponent<VehicleController>();
        drive.mode = Array.Find(Views, v => v.View == view).Mode;
        WindscreenDropsBuilder.Build(ScreenCanvas.Create("Preview Canvas").transform, drive);
    }
}
