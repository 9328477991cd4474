using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Utilities;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Menus;

/// <summary>Shows the coin and diamond balances every frame, on whichever of the two texts is set.</summary>
public class CoinsDiamondsDisplayCount : Behaviour
{
    public Text? CoinsCountDisplay;
    public Text? DiamondsCountDisplay;

    private readonly NumberLabel coins = new();
    private readonly NumberLabel diamonds = new();

    protected override void Update()
    {
        if (CoinsCountDisplay.Exists()) coins.Show(CoinsCountDisplay!, PlayerData.GetInt(PlayerDataKeys.TotalCoins));
        if (DiamondsCountDisplay.Exists()) diamonds.Show(DiamondsCountDisplay!, PlayerData.GetInt(PlayerDataKeys.TotalDiamonds));
    }
}
