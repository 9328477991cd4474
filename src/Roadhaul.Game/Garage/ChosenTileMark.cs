using Roadhaul.Engine;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Garage;

/// <summary>
/// The marks on an owned truck tile while its list is open: <see cref="chosen"/> when it is the truck the
/// next level spawns ("SelectedVehicle"), else <see cref="owned"/>. A locked tile shows neither, so a tap
/// that chooses a truck shows at once without leaving the level.
/// </summary>
public class ChosenTileMark : Behaviour
{
    public LockControllerGP? tile;
    public SceneObject? chosen;
    public SceneObject? owned;

    protected override void Update()
    {
        bool open = !tile!.isLock;
        bool isChosen = open && PlayerData.GetInt(PlayerDataKeys.SelectedVehicle) == tile.id;
        if (chosen!.activeSelf != isChosen) chosen.SetActive(isChosen);
        if (owned!.activeSelf != (open && !isChosen)) owned.SetActive(open && !isChosen);
    }
}
