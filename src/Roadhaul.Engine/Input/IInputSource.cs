namespace Roadhaul.Engine.Hosting;

/// <summary>A device that reports the input of one frame into the run's input state.</summary>
public interface IInputSource
{
    /// <summary>Writes the current key, button, pointer and text state; called once at the start of each frame.</summary>
    void Poll(InputState state);
}
