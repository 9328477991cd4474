namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>Lays out the model of each body style: drawn body, breakable parts, colliders and the driver's seat.</summary>
internal static partial class TruckModels
{
    public static TruckLayout Layout(TruckDesign design)
    {
        var layout = new TruckLayout();
        switch (design.Style)
        {
            case TruckStyle.Pickup: Pickup(layout, design); break;
            case TruckStyle.Van: Van(layout, design); break;
            case TruckStyle.BoxTruck: BoxTruck(layout, design); break;
            case TruckStyle.Tanker: Tanker(layout, design); break;
            case TruckStyle.Car: Car(layout, design); break;
            default: Articulated(layout, design); break;
        }
        TruckModelParts.Axles(layout.Body, design);
        return layout;
    }
}
