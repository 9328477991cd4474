using Roadhaul.Engine;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Garage;

/// <summary>
/// The marks on an owned truck tile while its list is open: <see cref="chosen"/> when it is the truck
/// stored under <see cref="choiceKey"/> (a level spawns "SelectedVehicle", the yard drives
/// "SelectedVehicleNum"), else <see cref="owned"/>. A locked tile shows neither, so a tap that
/// chooses a truck shows at once without leaving the scene.
/// </summary>
public class ChosenTileMark : Behaviour
{
    public LockControllerGP? tile;
    public SceneObject? chosen;
    public SceneObject? owned;
    public string choiceKey = PlayerDataKeys.SelectedVehicle;

    protected override void Update()
    {
        bool open = !tile!.isLock;
        bool isChosen = open && PlayerData.GetInt(choiceKey) == tile.id;
        if (chosen!.activeSelf != isChosen) chosen.SetActive(isChosen);
        if (owned!.activeSelf != (open && !isChosen)) owned.SetActive(open && !isChosen);
    }
}
