namespace Roadhaul.TestSupport;

/// <summary>A theory that needs something of the machine; skipped with the reason where it is missing, as <see cref="MachineFactAttribute"/>.</summary>
public class MachineTheoryAttribute : TheoryAttribute
{
    private bool linux;

    /// <summary>Runs on Linux only.</summary>
    public bool Linux { get => linux; set { linux = value; if (value) Skip ??= MachineNeeds.WithoutLinux(); } }
}
