namespace Roadhaul.Platform.Analytics;

/// <summary>The standard user property names the game sets.</summary>
public static class AnalyticsUserProperties
{
    /// <summary>How the player signed up.</summary>
    public const string SignUpMethod = "sign_up_method";
}
