namespace Roadhaul.Game.Names;

/// <summary>The tags the game's scenes set and its components compare against.</summary>
public static class GameTags
{
    /// <summary>The player's truck and each of its parts.</summary>
    public const string Player = "Player";

    /// <summary>What a course's generic contact handler waits for by default.</summary>
    public const string PlayerCar = "PlayerCar";

    /// <summary>Computer-driven traffic.</summary>
    public const string AI = "AI";

    /// <summary>A course's finish line.</summary>
    public const string Finish = "Finish";

    /// <summary>The object holding the level's damage count.</summary>
    public const string DamageManager = "DamageManager";

    /// <summary>The trucks standing in the garage showroom.</summary>
    public const string GarageVehicle = "GarageVehicle";
}
