/*
 * Starts the JIT profile before the warm-up and CommandLine.Run, whose result becomes the exit
 * code.
 */
namespace Roadhaul.Cli;

public static class Program
{
    public static int Main(string[] args)
    {
        Engine.StartupTimeline.Mark("runtime started, Main entered");
        StartupJitProfile.Begin(args);
        Engine.Persistence.PlayerDataStore.WarmUpInBackground();
        return CommandLine.Run(args, Console.Out, Console.Error);
    }
}
