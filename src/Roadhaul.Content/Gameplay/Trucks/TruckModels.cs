namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>Lays out the model of each body style: drawn body, breakable parts, colliders and the driver's seat.</summary>
internal static partial class TruckModels
{
    public static TruckLayout Layout(TruckSpec spec)
    {
        var layout = new TruckLayout();
        switch (spec.Style)
        {
            case TruckStyle.Pickup: Pickup(layout, spec); break;
            case TruckStyle.Van: Van(layout, spec); break;
            case TruckStyle.BoxTruck: BoxTruck(layout, spec); break;
            case TruckStyle.Tanker: Tanker(layout, spec); break;
            default: Articulated(layout, spec); break;
        }
        TruckModelParts.Axles(layout.Body, spec);
        return layout;
    }
}
