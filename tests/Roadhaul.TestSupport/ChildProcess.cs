using System.Diagnostics;

namespace Roadhaul.TestSupport;

/// <summary>
/// A program a test starts in a process of its own, so that a crash or a kill in it fails the
/// test rather than the test run. Its error output is collected from the start; its standard
/// output is read line by line or all at the end. Disposing kills it if it still runs.
/// </summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> errors;

    private ChildProcess(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        process = Process.Start(start) ?? throw new InvalidOperationException($"'{start.FileName}' could not be started.");
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>Starts <paramref name="program"/> (a path, or a name found on PATH).</summary>
    public static ChildProcess Start(string program, IEnumerable<string> arguments, Action<ProcessStartInfo>? configure = null)
    {
        var start = new ProcessStartInfo(program);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        configure?.Invoke(start);
        return new ChildProcess(start);
    }

    /// <summary>Starts a .NET program from its assembly next to the tests (for example "roadhaul.dll") with the host running the tests.</summary>
    public static ChildProcess StartAssembly(string assemblyName, IEnumerable<string> arguments, Action<ProcessStartInfo>? configure = null)
    {
        var assembly = Path.Combine(AppContext.BaseDirectory, assemblyName);
        if (!System.IO.File.Exists(assembly)) throw new FileNotFoundException($"{assembly} is missing; is its project referenced by the tests?", assembly);
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        return Start(dotnet, new[] { assembly }.Concat(arguments), configure);
    }

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>Everything the program wrote to its error output, once it has exited.</summary>
    public Task<string> Errors => errors;

    /// <summary>The next line of standard output; null once the program closed it.</summary>
    public async Task<string?> ReadLineAsync(CancellationToken cancel) => await process.StandardOutput.ReadLineAsync(cancel);

    /// <summary>Waits for the program to exit and returns what it printed; a program still running after <paramref name="timeout"/> is killed and fails the test.</summary>
    public async Task<ChildResult> FinishAsync(TimeSpan timeout)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        using var cancel = new CancellationTokenSource(timeout);
        try { await process.WaitForExitAsync(cancel.Token); }
        catch (OperationCanceledException)
        {
            Kill();
            Assert.Fail($"'{process.StartInfo.FileName} {string.Join(' ', process.StartInfo.ArgumentList)}' was still running after {timeout.TotalSeconds:0} s; errors: {await errors}");
        }
        return new ChildResult(process.ExitCode, await output, await errors);
    }

    /// <summary>Kills the program at once (SIGKILL on Unix: no flush, no clean shutdown) and waits until it is gone.</summary>
    public void Kill()
    {
        if (process.HasExited) return;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
