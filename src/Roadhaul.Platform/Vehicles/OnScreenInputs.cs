using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// The on-screen driving controls that are showing in this run. Controls add themselves while
/// their object is active; a hidden controls object is not here, so it gives no input.
/// </summary>
public static class OnScreenInputs
{
    private static readonly RunLocal<List<IOnScreenDriveInput>> active = new(static () => new List<IOnScreenDriveInput>(1));

    public static void Add(IOnScreenDriveInput controls)
    {
        var list = active.Value;
        if (!list.Contains(controls)) list.Add(controls);
    }

    public static void Remove(IOnScreenDriveInput controls) => active.Value.Remove(controls);

    /// <summary>The summed input of every showing control set (usually one).</summary>
    public static DriveInput Read(SteeringScheme scheme)
    {
        var list = active.Value;
        var total = default(DriveInput);
        for (int i = 0; i < list.Count; i++) total += list[i].Read(scheme);
        return total;
    }
}
