using Roadhaul.Engine;

namespace Roadhaul.Engine.Raylib;

/// <summary>A square picture for the window's icon, row 0 at the bottom as textures hold it.</summary>
public sealed record WindowIcon(int Size, Color32[] Pixels);
