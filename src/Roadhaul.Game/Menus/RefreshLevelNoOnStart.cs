using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Menus;

/// <summary>Shows the chosen level's number on its own text ("Level 4").</summary>
public class RefreshLevelNoOnStart : Behaviour
{
    public string LevelPrefix = "Level ";
    public Text? Label;

    protected override void Start()
    {
        Label = GetComponent<Text>();
        Label!.text = LevelPrefix + PlayerData.GetInt(PlayerDataKeys.SelectedLevel).ToString(CultureInfo.InvariantCulture);
    }
}
