namespace Roadhaul.Engine.Persistence;

/// <summary>The desktop system the game runs on, as far as where its files belong goes.</summary>
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}
