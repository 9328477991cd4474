using Roadhaul.Cli;

namespace Roadhaul.Game.Tests.Cli;

/// <summary>Mistakes and impossible requests on the command line: one line on the error stream, the right exit code, nothing written.</summary>
public sealed class BadOptionsTests : IDisposable
{
    private readonly string scratch = Path.Combine(Path.GetTempPath(), "roadhaul-bad-options-" + Guid.NewGuid().ToString("N"));

    public BadOptionsTests()
    {
        Directory.CreateDirectory(scratch);
        File.WriteAllText(Path.Combine(scratch, "a-file"), "not a folder");
    }

    // {dir} is a data folder that does not exist yet (and must still not exist afterwards); {file} is an ordinary file.
    [Theory]
    // A typo before --data-dir must not swallow the folder and play in the player's own data.
    [InlineData(2, "unknown option '--fullscrean'; did you mean '--fullscreen'?", "--fullscrean", "--data-dir", "{dir}")]
    [InlineData(2, "unknown option '--bogus'", "headless", "--scene", "Start", "--seconds", "1", "--bogus", "1", "--data-dir", "{dir}")]
    [InlineData(2, "unknown command 'hedless'; did you mean 'headless'?", "hedless", "--scene", "Start")]
    [InlineData(2, "unknown command 'lsit'; did you mean 'list'?", "prefs", "lsit", "--data-dir", "{dir}")]
    [InlineData(2, "unknown type 'bool'", "prefs", "--data-dir", "{dir}", "set", "K", "bool", "1")]
    // Headless runs are bounded: no run of hours, no frame counter running out.
    [InlineData(2, "--seconds takes 0 to 3600, not 1e9.", "headless", "--scene", "Start", "--seconds", "1e9", "--data-dir", "{dir}")]
    [InlineData(2, "--frame-time takes 0.001 to 1, not 1e-9.", "headless", "--scene", "Start", "--seconds", "1", "--frame-time", "1e-9", "--data-dir", "{dir}")]
    [InlineData(2, "--seconds takes a number, not 'Infinity'.", "headless", "--scene", "Start", "--seconds", "Infinity", "--data-dir", "{dir}")]
    // An empty or impossible data folder is refused, never replaced by the default one.
    [InlineData(2, "--data-dir needs a folder name", "headless", "--scene", "Start", "--seconds", "1", "--data-dir", "")]
    [InlineData(2, "--data-dir needs a folder name", "analytics", "--data-dir", "   ")]
    [InlineData(2, "is a file, not a folder", "prefs", "--data-dir", "{file}", "list")]
    [InlineData(2, "cannot be a folder", "bench", "core", "--data-dir", "{file}/sub")]
    [InlineData(2, "--data-dir needs a value.", "bot", "--level", "0", "--data-dir")]
    [InlineData(2, "--level needs a value.", "bot", "--level", "--data-dir", "{dir}")]
    [InlineData(2, "a saved-data key needs at least one character", "prefs", "--data-dir", "{dir}", "set", "", "int", "1")]
    // Window sizes are capped (16384² needs gigabytes).
    [InlineData(2, "--width takes 64 to 7680, not 16384.", "screenshot", "--scene", "Start", "--out", "{dir}/x.png", "--width", "16384", "--height", "16384")]
    [InlineData(2, "--height takes 64 to 4320, not 9000.", "play", "--height", "9000", "--data-dir", "{dir}")]
    [InlineData(2, "--quality takes 0 to 2, not 3.", "play", "--quality", "3", "--data-dir", "{dir}")]
    [InlineData(2, "--level takes 0 to", "bot", "--level", "99", "--data-dir", "{dir}")]
    // A picture into a folder that does not exist fails; no folder is made for it.
    [InlineData(1, "the folder '{dir}' does not exist", "screenshot", "--scene", "Start", "--out", "{dir}/x.png")]
    [InlineData(1, "cannot write '{here}': it is a folder", "screenshot", "--scene", "Start", "--out", "{here}", "--data-dir", "{dir}")]
    [InlineData(1, "the folder '{dir}' does not exist", "bot", "--level", "0", "--window", "--screenshot", "{dir}/x.png", "--data-dir", "{file}-not-there")]
    public void PrintsOneLineAndExitsWithItsCode(int code, string expected, params string[] args)
    {
        var dir = Path.Combine(scratch, "data");
        string Fill(string s) => s.Replace("{dir}", dir).Replace("{file}", Path.Combine(scratch, "a-file")).Replace("{here}", scratch);
        var output = new StringWriter();
        var error = new StringWriter();

        int exit = CommandLine.Run(args.Select(Fill).ToArray(), output, error);

        Assert.Equal(code, exit);
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(Fill(expected), line);
        Assert.StartsWith("roadhaul", line);
        Assert.Equal("", output.ToString());
        Assert.False(Directory.Exists(dir), "nothing may be written for a refused command line");
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("bot", "--help")]
    [InlineData("prefs", "set", "--help")]
    [InlineData("headless", "--scene", "Start", "--help")]
    public void HelpIsPrintedAndExitsZero(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(0, CommandLine.Run(args, output, error));
        Assert.Contains("Usage:", output.ToString());
        Assert.Equal("", error.ToString());
    }

    [Fact]
    public void TheProgramHelpListsEveryCommandButTheHiddenOne()
    {
        var output = new StringWriter();
        CommandLine.Run(["--help"], output, new StringWriter());
        foreach (var name in new[] { "analytics", "bench", "bot", "export-scene", "headless", "play", "prefs", "screenshot" })
            Assert.Contains("  " + name, output.ToString());
        Assert.DoesNotContain("_write-forever", output.ToString());
    }

    public void Dispose()
    {
        try { Directory.Delete(scratch, recursive: true); } catch (IOException) { }
    }
}
