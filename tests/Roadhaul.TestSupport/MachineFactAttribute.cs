namespace Roadhaul.TestSupport;

/// <summary>
/// A test that needs something of the machine: on one without it, the test is reported as
/// skipped with the reason (decided when tests are discovered), never passed unrun.
/// </summary>
public class MachineFactAttribute : FactAttribute
{
    private bool linux, display;
    private string? tool;

    /// <summary>Runs on Linux only.</summary>
    public bool Linux { get => linux; set { linux = value; if (value) Skip ??= MachineNeeds.WithoutLinux(); } }

    /// <summary>Opens a window, so needs a display.</summary>
    public bool Display { get => display; set { display = value; if (value) Skip ??= MachineNeeds.WithoutDisplay(); } }

    /// <summary>A program the test runs, found on PATH.</summary>
    public string? Tool { get => tool; set { tool = value; if (value is not null) Skip ??= MachineNeeds.WithoutTool(value); } }
}
