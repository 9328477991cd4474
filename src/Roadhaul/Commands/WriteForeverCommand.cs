using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;

namespace Roadhaul.Cli;

/// <summary>
/// Hidden helper for the crash test of saved data: runs headless frames that each write keys through
/// <see cref="PlayerData"/>, and prints the frame number once that frame's flush is done, until killed.
/// </summary>
public sealed class WriteForeverCommand : ICommand
{
    public string Name => "_write-forever";
    public string Usage => "--data-dir DIR [--frames N]";

    public int Run(CliArgs args, TextWriter output)
    {
        if (args.Option("data-dir") is null) throw new UsageException("--data-dir DIR is required.");
        int frames = args.IntOption("frames", 100_000);
        using var host = new HeadlessHost(new HostOptions { DataFolder = args.Option("data-dir"), LogToConsole = true });
        host.Run.Enter();
        new SceneObject("Writer").AddComponent<FrameWriter>();
        for (int i = 0; i < frames; i++)
        {
            host.StepFrame(host.FrameTime);
            output.WriteLine(host.Frames.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
        return 0;
    }

    /// <summary>Writes, in frame n: Frame = n, Frame{n} = n, Time = a float, and rewrites Last to a string.</summary>
    private sealed class FrameWriter : Behaviour
    {
        private int frame;

        protected override void Update()
        {
            frame++;
            PlayerData.SetInt("Frame", frame);
            PlayerData.SetInt("Frame" + frame.ToString(CultureInfo.InvariantCulture), frame);
            PlayerData.SetFloat("Time", frame * 0.5f);
            PlayerData.SetString("Last", "frame " + frame.ToString(CultureInfo.InvariantCulture));
        }
    }
}
