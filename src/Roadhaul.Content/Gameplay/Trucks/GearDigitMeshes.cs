using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>
/// The cab's gear readout on the engine-speed dial: for each gear name a manual gearbox can show ("R", "N", "1" …
/// "12", "1L" … "6H"), a small dark window with the name in amber strokes of the sign lettering, facing the driver (+Z). Made once per run
/// and registered under "Trucks/GearDigit/…"; drawn unlit, so the name reads at night too.
/// </summary>
public static class GearDigitMeshes
{
    /// <summary>The window's width and height, metres: its share of the engine-speed dial.</summary>
    public static readonly Vector2 Size = TruckModelParts.GearWindowSize * TruckModelParts.GaugeRadii[0];

    private const int MostGears = 12;
    private static readonly Color32 Window = new(12, 14, 18, 255), Ink = new(255, 186, 48, 255);

    public static string[] Names()
    {
        var names = new List<string> { GearNames.Of(0, false), GearNames.Of(-1, false) };
        for (int g = 1; g <= MostGears; g++) names.Add(GearNames.Of(g, false));
        for (int g = 1; g <= MostGears; g++) names.Add(GearNames.Of(g, true));
        return [.. names];
    }

    /// <summary>One mesh per name of <see cref="Names"/>, in that order.</summary>
    public static Mesh[] ForRun()
    {
        var names = Names();
        var meshes = new Mesh[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            string path = $"{TruckAssets.Folder}/GearDigit/{names[i]}";
            meshes[i] = Resources.Load<Mesh>(path) ?? TruckAssets.Register(path, Build(names[i]));
        }
        return meshes;
    }

    private static Mesh Build(string name)
    {
        var b = new MeshBuilder();
        Rectangle(b, Vector2.Zero, Vector2.UnitX, Size.X / 2, Size.Y / 2, 0f, Window);
        float units = StrokeFont.Width(name);
        float scale = MathF.Min(Size.Y * 0.82f / StrokeFont.GlyphHeight, Size.X * 0.86f / units);
        float half = scale * 0.32f;
        var origin = new Vector2(-units * scale / 2, -StrokeFont.GlyphHeight * scale / 2);
        for (int c = 0; c < name.Length; c++)
            foreach (var stroke in StrokeFont.Strokes(name[c]))
                for (int s = 1; s < stroke.Length; s++)
                {
                    var from = origin + (stroke[s - 1] + new Vector2(c * StrokeFont.Advance, 0)) * scale;
                    var to = origin + (stroke[s] + new Vector2(c * StrokeFont.Advance, 0)) * scale;
                    float length = Vector2.Distance(from, to);
                    if (length < 1e-6f) continue;
                    var along = (to - from) / length;
                    // Each segment runs on by half its width at both ends, so the corners close.
                    Rectangle(b, (from + to) / 2, along, length / 2 + half, half, 0.001f, Ink);
                }
        return b.ToMesh($"Gear {name}");
    }

    // A rectangle centred on <paramref name="centre"/>, its long side along <paramref name="along"/>, at height z above the window.
    private static void Rectangle(MeshBuilder b, Vector2 centre, Vector2 along, float halfLength, float halfWidth, float z, Color32 color)
    {
        var across = new Vector2(-along.Y, along.X) * halfWidth;
        var run = along * halfLength;
        int p(Vector2 at) => b.Vertex(new Vector3(at, z), Vector3.UnitZ, new Vector2(0.5f + at.X / Size.X, 0.5f + at.Y / Size.Y), color);
        b.Quad(p(centre - run - across), p(centre + run - across), p(centre + run + across), p(centre - run + across), Vector3.UnitZ);
    }
}
