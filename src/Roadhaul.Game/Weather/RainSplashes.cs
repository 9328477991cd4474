using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Game.Weather;

/// <summary>
/// Splashes on the road around the camera: each child holds a scatter of small splash crowns and
/// in turn pops up, spreads and sinks back over <see cref="splashSeconds"/>, then jumps to a new
/// spot, so the ground around the viewer keeps flickering with drops. They sit on the ground found
/// straight under the camera, looked up once a frame.
/// </summary>
public sealed class RainSplashes : Behaviour
{
    /// <summary>The scatter objects, played one after another with their phases spread evenly.</summary>
    public Transform[] groups = Array.Empty<Transform>();
    public float splashSeconds = 0.32f;
    /// <summary>How far a group jumps between splashes, metres.</summary>
    public float jitter = 3f;
    public int groundLayers = Physics.DefaultRaycastLayers;

    [NotSaved] public float clock;
    [NotSaved] public float groundY;
    [NotSaved] public int seed = 1;

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam is null || groups.Length == 0) return;
        var eye = cam.transform.position;
        if (Physics.Raycast(eye, -Vector3.UnitY, out var hit, 60f, groundLayers, QueryTriggerInteraction.Ignore)) groundY = hit.point.Y;
        float before = clock;
        clock += Time.deltaTime / MathF.Max(splashSeconds, 0.01f);
        for (int i = 0; i < groups.Length; i++)
        {
            var g = groups[i];
            if (!g.Exists()) continue;
            float offset = i / (float)groups.Length;
            float phase = clock + offset;
            float t = phase - MathF.Floor(phase);
            // A new splash: the group moves to fresh ground near the viewer.
            if (MathF.Floor(phase) != MathF.Floor(before + offset))
                g.position = new Vector3(eye.X + Next() * jitter, groundY + 0.02f, eye.Z + Next() * jitter);
            else g.position = new Vector3(g.position.X, groundY + 0.02f, g.position.Z);
            float rise = MathF.Sin(t * MathF.PI);
            g.localScale = new Vector3(0.4f + 0.8f * t, MathF.Max(0.01f, rise), 0.4f + 0.8f * t);
        }
    }

    private float Next() => RainNumbers.Next(ref seed);
}
