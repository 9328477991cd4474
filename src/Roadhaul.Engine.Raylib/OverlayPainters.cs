/*
 * Creates one instance of each usable overlay painter on the first read of All, then hands out the
 * same sorted array.
 */
namespace Roadhaul.Engine.Raylib;

/// <summary>Every <see cref="IOverlayPainter"/> of this assembly, found once by reflection and kept in paint order.</summary>
internal static class OverlayPainters
{
    private static readonly Lazy<IOverlayPainter[]> all = new(Find);

    public static IOverlayPainter[] All => all.Value;

    private static IOverlayPainter[] Find()
    {
        var found = new List<IOverlayPainter>();
        foreach (var type in typeof(IOverlayPainter).Assembly.GetTypes())
        {
            // CreateInstance needs a public parameterless constructor; a painter without one is
            // skipped silently.
            if (type.IsAbstract || type.IsInterface || !typeof(IOverlayPainter).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null) continue;
            found.Add((IOverlayPainter)Activator.CreateInstance(type)!);
        }
        // The sort is not stable, so equal orders have no guaranteed sequence.
        found.Sort((a, b) => a.Order.CompareTo(b.Order));
        return found.ToArray();
    }
}
