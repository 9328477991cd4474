namespace Roadhaul.TestSupport;

/// <summary>A theory that opens a real window: skipped, with the reason, when no display is available.</summary>
public sealed class WindowTheoryAttribute : MachineTheoryAttribute
{
    public WindowTheoryAttribute() => Skip ??= MachineNeeds.WithoutDisplay();
}
