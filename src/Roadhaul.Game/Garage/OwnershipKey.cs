using System.Globalization;

namespace Roadhaul.Game.Garage;

/// <summary>
/// The saved-data key of a purchasable item: its prefix followed by its id in decimal, with no
/// separator. Two items whose prefix and id run together to the same text (Bus + 12, Bus1 + 2)
/// share one key and so one lock state.
/// </summary>
public static class OwnershipKey
{
    public static string For(string prefix, int id) => prefix + id.ToString(CultureInfo.InvariantCulture);
}
