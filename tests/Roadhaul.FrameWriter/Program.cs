using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.FrameWriter;

// Runs headless frames that each write saved data through PlayerData, and prints each frame's
// number once that frame's flush is done, until killed (or FRAMES frames have run).
// Usage: Roadhaul.FrameWriter DATA_DIR [FRAMES]
if (args.Length is < 1 or > 2 || (args.Length == 2 && !int.TryParse(args[1], CultureInfo.InvariantCulture, out _)))
{
    Console.Error.WriteLine("usage: Roadhaul.FrameWriter DATA_DIR [FRAMES]");
    return 2;
}
int frames = args.Length == 2 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 100_000;
using var host = new HeadlessHost(new HostOptions { DataFolder = args[0], LogToConsole = true });
host.Run.Enter();
new SceneObject("Writer").AddComponent<SavedFrameWriter>();
for (int i = 0; i < frames; i++)
{
    host.StepFrames(1);
    Console.Out.WriteLine(host.Frames.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}
return 0;
