namespace Roadhaul.Engine.Raylib.Benchmarks;

/// <summary>The parts of a frame whose card work <see cref="FrameWork"/> tells apart.</summary>
public enum FrameStage
{
    /// <summary>The sun's shadow map.</summary>
    Shadow,
    Sky,
    /// <summary>Clearing a view and drawing its solid surfaces.</summary>
    Opaque,
    /// <summary>See-through surfaces, after the sky.</summary>
    Transparent,
    /// <summary>The HUD and other overlays over the finished scene.</summary>
    Overlays,
    /// <summary>The rest: the screen's clear, the scaled scene drawn out, the swap's own batch.</summary>
    Other,
}
