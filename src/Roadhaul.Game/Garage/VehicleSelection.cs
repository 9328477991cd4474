using Roadhaul.Engine;
using Roadhaul.Game.Names;
using Roadhaul.Game.SceneFlow;

namespace Roadhaul.Game.Garage;

/// <summary>The vehicle selection screen's information switcher: one panel per truck.</summary>
public class VehicleSelection : Behaviour
{
    public SceneObject? VehicleSelectionScreen;
    public SceneObject[] VehicleInfo = Array.Empty<SceneObject>();

    /// <summary>Shows the information panel of truck <paramref name="v"/> only.</summary>
    public void vehicleSelection(int v)
    {
        for (int i = 0; i < VehicleInfo.Length; i++) VehicleInfo[i].SetActive(i == v);
    }

    public void RestartFromVS() => QELDApplication.LoadLevel(SceneNames.GamePlayLoading);

    public void BackFromVS() => VehicleSelectionScreen!.SetActive(false);
}
