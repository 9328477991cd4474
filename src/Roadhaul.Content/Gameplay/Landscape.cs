namespace Roadhaul.Content.Gameplay;

/// <summary>The country a course runs through: what stands beside its road and what rises at its horizon.</summary>
public enum Landscape
{
    /// <summary>Streets of houses and blocks, low hills behind a city skyline.</summary>
    Town,
    /// <summary>Sheds, yards and chimneys, a skyline of works at the horizon.</summary>
    Industrial,
    /// <summary>Quays and cranes, the sea on one side.</summary>
    Harbour,
    /// <summary>Fields, fences and hedgerows in gently rolling country.</summary>
    Farmland,
    /// <summary>Woods and fields in the hills.</summary>
    Hills,
    /// <summary>Forests under high mountains.</summary>
    Mountains,
}
