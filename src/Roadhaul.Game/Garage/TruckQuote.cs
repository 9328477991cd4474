using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Garage;

/// <summary>
/// Fills a garage dialog with the tile just tapped each time the dialog opens: the truck's name, its
/// price and its picture, looked up by the tile's id. An id outside the lists leaves the texts empty.
/// </summary>
public class TruckQuote : Behaviour
{
    public VehicleSelectionGP? selection;
    public Text? nameText;
    public Text? priceText;
    public Image? picture;
    public string[] names = Array.Empty<string>();
    public Sprite[] pictures = Array.Empty<Sprite>();

    protected override void OnEnable()
    {
        var tile = selection!.SelectedObj.Exists() ? selection.SelectedObj!.GetComponent<LockControllerGP>() : null;
        if (tile is null) return;
        int id = tile.id;
        if (nameText.Exists()) nameText!.text = id >= 0 && id < names.Length ? names[id] : "";
        if (priceText.Exists()) priceText!.text = tile.price.ToString(CultureInfo.InvariantCulture);
        if (picture.Exists() && id >= 0 && id < pictures.Length) picture!.sprite = pictures[id];
    }
}
