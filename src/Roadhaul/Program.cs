namespace Roadhaul.Cli;

public static class Program
{
    public static int Main(string[] args)
    {
        Engine.StartupTimeline.Mark("runtime started, Main entered");
        return CommandLine.Run(args, Console.Out, Console.Error);
    }
}
