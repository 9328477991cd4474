using System.Globalization;
using Roadhaul.Engine;

namespace Roadhaul.FrameWriter;

/// <summary>Writes, in frame n: Frame = n, Frame{n} = n, Time = n × 0.5, and rewrites Last to "frame n".</summary>
public sealed class SavedFrameWriter : Behaviour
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
