using System.Collections;
using Roadhaul.Engine;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// Makes parts of the truck blink (hidden for 0.2 s, shown for 0.2 s) while scene events have it
/// started. The waits run in scaled time.
/// </summary>
public class VehicleEffect : Behaviour
{
    /// <summary>The parts that blink.</summary>
    public SceneObject[] Meshes = Array.Empty<SceneObject>();

    /// <summary>The visibility the next blink step applies.</summary>
    public bool value;

    private Routine? blinking;

    /// <summary>Starts blinking; a second start replaces the running blink rather than doubling it.</summary>
    public void StartBlinking()
    {
        StopRoutine(blinking);
        blinking = StartRoutine(BlinkMesh());
    }

    /// <summary>Stops blinking and shows every part.</summary>
    public void StopBlinking()
    {
        StopRoutine(blinking);
        blinking = null;
        SetMeshesActive(true);
    }

    private IEnumerator BlinkMesh()
    {
        yield return new WaitSeconds(0.2f);
        while (true)
        {
            SetMeshesActive(value);
            value = !value;
            yield return new WaitSeconds(0.2f);
        }
    }

    private void SetMeshesActive(bool active)
    {
        foreach (var mesh in Meshes)
            if (mesh.Exists()) mesh.SetActive(active);
    }
}
