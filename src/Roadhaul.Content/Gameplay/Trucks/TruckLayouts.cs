using System.Collections.Concurrent;

namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>
/// Each design's layout, laid out once per process: the fleet's and the traffic's in the background
/// from <see cref="Prepare"/>, any other on first use. A layout is only read once made, so every run
/// builds its meshes from the same one.
/// </summary>
internal static class TruckLayouts
{
    private static readonly ConcurrentDictionary<TruckDesign, Lazy<Task<TruckLayout>>> layouts = new();

    /// <summary>Starts laying out the fleet and the traffic cars in the background (later calls do nothing).</summary>
    public static void Prepare()
    {
        foreach (var design in TruckCatalog.All) Start(design);
        foreach (var design in TruckCatalog.Traffic) Start(design);
    }

    /// <summary>The layout of <paramref name="design"/>, waiting for it if it is still being made.</summary>
    public static TruckLayout For(TruckDesign design) => Start(design).GetAwaiter().GetResult();

    private static Task<TruckLayout> Start(TruckDesign design) =>
        layouts.GetOrAdd(design, d => new Lazy<Task<TruckLayout>>(() => Task.Run(() => TruckModels.Layout(d)))).Value;
}
