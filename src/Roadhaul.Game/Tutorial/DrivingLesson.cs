namespace Roadhaul.Game.Tutorial;

/// <summary>The first drive's steps, in the order the tutorial teaches them.</summary>
public enum DrivingLesson
{
    StartEngine,
    Accelerate,
    Steer,
    Brake,
    Reverse,
    Park,
}
