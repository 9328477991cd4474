using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Menus;

/// <summary>
/// The truck standing in the menu yard: every truck of the fleet is parked in the bay, hidden, and the one
/// stored under "SelectedVehicle" shows, with the circling camera framed for its size. It follows the
/// stored choice while the yard shows, so a truck chosen in the garage stands there on the way back.
/// </summary>
public class MenuYardTruck : Behaviour
{
    /// <summary>One parked truck per fleet entry, in fleet order.</summary>
    public SceneObject[] Trucks = [];

    public MenuCameraOrbit? Orbit;

    /// <summary>Per truck: where the camera circles, how far out, how high, and the height it looks at.</summary>
    public Vector3[] Centres = [];
    public float[] Radii = [];
    public float[] Heights = [];
    public float[] LookHeights = [];

    private int shown = -1;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Trucks.Length == 0) return;
        int stored = PlayerData.GetInt(PlayerDataKeys.SelectedVehicle);
        int chosen = stored >= 0 && stored < Trucks.Length ? stored : 0;
        if (chosen == shown) return;
        shown = chosen;
        for (int i = 0; i < Trucks.Length; i++)
            if (i != chosen) Trucks[i].SetActive(false);
        Trucks[chosen].SetActive(true);
        if (Orbit is null || chosen >= Centres.Length) return;
        Orbit.centre = Centres[chosen];
        Orbit.radius = Radii[chosen];
        Orbit.height = Heights[chosen];
        Orbit.lookHeight = LookHeights[chosen];
    }
}
