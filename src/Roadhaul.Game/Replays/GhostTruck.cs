using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Replays;

/// <summary>
/// The ghost of the level's best run: the best run's truck drawn see-through at the pose it had at
/// the same physics step of its run. It is only meshes — no body, no colliders, no sound — so it
/// can pass through the player's truck and everything else.
/// </summary>
public sealed class GhostTruck : Behaviour
{
    /// <summary>How opaque the ghost is drawn.</summary>
    public const float Opacity = 0.4f;

    private RunRecording? run;
    private RunRecorder? clock;

    /// <summary>The best run this ghost drives.</summary>
    public RunRecording? Run => run;

    /// <summary>Whether the player wants ghosts (the saved "GhostsOff" is not 1).</summary>
    public static bool Wanted => PlayerData.GetInt(PlayerDataKeys.GhostsOff) != 1;

    /// <summary>Builds the ghost of <paramref name="best"/> from the truck template it was driven with.</summary>
    public static GhostTruck? Create(SceneObject truckTemplate, RunRecording best, RunRecorder steps)
    {
        if (best.Poses.Count == 0) return null;
        var root = new SceneObject("Ghost");
        var template = truckTemplate.transform;
        var toTemplate = Matrix4x4.Invert(template.localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        var looks = new Dictionary<Material, Material>();
        var shapes = new Dictionary<Mesh, Mesh>();
        foreach (var source in truckTemplate.GetComponentsInChildren<MeshRenderer>(true))
        {
            var filter = source.GetComponent<MeshFilter>();
            if (filter?.mesh is null || !source.enabled) continue;
            var part = new SceneObject(source.gameObject.name);
            part.transform.SetParent(root.transform, false);
            if (Matrix4x4.Decompose(source.transform.localToWorldMatrix * toTemplate, out var scale, out var rotation, out var position))
            {
                part.transform.localPosition = position;
                part.transform.localRotation = rotation;
                part.transform.localScale = scale;
            }
            part.AddComponent<MeshFilter>().mesh = Ghostly(filter.mesh, shapes);
            var drawn = part.AddComponent<MeshRenderer>();
            drawn.castShadows = false;
            drawn.receiveShadows = false;
            var materials = new Material?[source.materials.Length];
            for (int i = 0; i < materials.Length; i++) materials[i] = source.materials[i] is { } m ? Ghostly(m, looks) : null;
            drawn.materials = materials;
        }
        var ghost = root.AddComponent<GhostTruck>();
        ghost.run = best;
        ghost.clock = steps;
        ghost.Place();
        return ghost;
    }

    private static Material Ghostly(Material source, Dictionary<Material, Material> looks)
    {
        if (looks.TryGetValue(source, out var made)) return made;
        // One pale blue over the truck's shapes, so the ghost never passes for a real truck.
        made = new Material(source) { shader = ShaderKind.Unlit, mainTexture = null };
        float shade = 0.75f + 0.25f * (source.color.r + source.color.g + source.color.b) / 3f;
        made.color = new Color(0.6f * shade, 0.85f * shade, shade, Opacity);
        made.emissionColor = Color.black;
        looks[source] = made;
        return made;
    }

    // Truck parts painted in their vertex colours would tint the pale blue red or brown, so the ghost's copy of
    // such a mesh keeps only each vertex's brightness; the arrays it does not change are shared, not copied.
    private static Mesh Ghostly(Mesh source, Dictionary<Mesh, Mesh> shapes)
    {
        var colours = source.colors;
        if (colours.Length == 0) return source;
        if (shapes.TryGetValue(source, out var made)) return made;
        var grey = new Color32[colours.Length];
        for (int i = 0; i < grey.Length; i++)
        {
            var c = colours[i];
            byte v = (byte)(191 + (c.r + c.g + c.b) / 12);
            grey[i] = new Color32(v, v, v, c.a);
        }
        made = new Mesh(source.name + " (ghost)")
        {
            vertices = source.vertices, normals = source.normals, uv = source.uv, triangles = source.triangles,
            colors = grey, bounds = source.bounds,
        };
        shapes[source] = made;
        return made;
    }

    protected override void LateUpdate() => Place();

    /// <summary>Stands the ghost where the best run's truck stood at the step the player's run has reached (once a frame).</summary>
    public void Place()
    {
        if (run is null || clock is null) return;
        int step = clock.StepsTaken;
        var poses = run.Poses;
        // Between the last step and the next one, as the player's truck is drawn.
        float between = Math.Clamp((float)(EngineRun.Current.Time.FixedStepCarry / Time.fixedDeltaTime), 0f, 1f);
        var at = poses[Math.Min(Math.Max(step - 1, 0), poses.Count - 1)];
        var pose = step < poses.Count ? at.Towards(poses[step], step == 0 ? 0f : between) : poses[poses.Count - 1];
        transform.SetPositionAndRotation(pose.Position, pose.Rotation);
    }
}
