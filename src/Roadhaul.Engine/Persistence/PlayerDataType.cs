namespace Roadhaul.Engine.Persistence;

/// <summary>The one type of value a saved key holds. The numbers are what the database stores.</summary>
public enum PlayerDataType
{
    /// <summary>The key is absent.</summary>
    None = 0,
    Int = 1,
    Float = 2,
    String = 3,
}
