namespace Roadhaul.TestSupport;

/// <summary>A test that opens a real window: skipped, with the reason, when no display is available.</summary>
public sealed class WindowFactAttribute : MachineFactAttribute
{
    public WindowFactAttribute() => Display = true;
}
