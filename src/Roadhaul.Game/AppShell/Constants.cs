/*
 * Supplies compile-time strings with no behaviour of its own; being const, they are copied into
 * each assembly that uses them, so a changed id or tag takes effect there only after that assembly
 * is rebuilt.
 */
using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell;

/// <summary>The house adverts' application and zone ids, and a few framework tags.</summary>
public class Constants : Behaviour
{
    public const string AppID = "roadhaulhouseadverts1";
    public const string InterstitialZoneID = "roadhaulinterstitial";
    public const string CurrencyZoneID = "roadhaulrewardedcurrency";
    public const string BannerZoneID = "roadhaulbannerzone01";

    public const string GameControllerTag = "GameController";
    public const string AsteroidConfigureTag = "Asteroid Configure";
    public const string AsteroidRequestTag = "Asteroid Request";
    public const string AsteroidPlayTag = "Asteroid Play";
    public const string RocketTag = "Rocket";
}
