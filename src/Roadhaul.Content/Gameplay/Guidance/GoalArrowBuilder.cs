using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Game.LevelPlay;

namespace Roadhaul.Content.Gameplay.Guidance;

/// <summary>
/// The guidance arrow over the road ahead of the player's truck: a thick arrow leaning back toward
/// the chase camera, glowing so that it reads at night and in rain, driven by a <see cref="GoalGuide"/>.
/// </summary>
public static class GoalArrowBuilder
{
    private const string MeshPath = "Guidance/Arrow Mesh", MaterialPath = "Guidance/Arrow";

    /// <summary>How far the arrow leans back from lying flat, degrees: enough to be seen from behind and from above.</summary>
    public const float LeanDegrees = 55f;

    // The outline in the ground plane, tip toward −Z (the way the truck faces), metres.
    private static readonly Vector2[] Head = { new(0f, -0.95f), new(-0.75f, -0.05f), new(0.75f, -0.05f) };
    private static readonly Vector2[] Shaft = { new(-0.3f, -0.06f), new(-0.3f, 0.8f), new(0.3f, 0.8f), new(0.3f, -0.06f) };
    private const float HalfThickness = 0.09f;

    public static GoalGuide Build(GameplayController controller, Platform.Vehicles.VehicleCamera view)
    {
        var obj = new SceneObject("Goal Guide");
        obj.AddComponent<MeshFilter>().mesh = ArrowMesh();
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.material = ArrowMaterial();
        renderer.castShadows = false;
        var guide = obj.AddComponent<GoalGuide>();
        guide.controller = controller;
        guide.view = view;
        guide.arrow = renderer;
        return guide;
    }

    private static Material ArrowMaterial()
    {
        if (Resources.Load<Material>(MaterialPath) is { } known) return known;
        var material = new Material(ShaderKind.Lit, new Color(1f, 0.72f, 0.1f)) { glossiness = 0.6f, emissionColor = new Color(0.45f, 0.3f, 0.04f) };
        EngineRun.Current.Resources.Register(MaterialPath, material);
        return material;
    }

    private static Mesh ArrowMesh()
    {
        if (Resources.Load<Mesh>(MeshPath) is { } known) return known;
        var lean = Matrix4x4.CreateRotationX(LeanDegrees * MathF.PI / 180f);
        var b = new MeshBuilder();
        foreach (var outline in new[] { Head, Shaft }) Prism(b, outline, lean);
        var mesh = b.ToMesh("Goal Arrow");
        EngineRun.Current.Resources.Register(MeshPath, mesh);
        return mesh;
    }

    // A convex outline extruded to the arrow's thickness, leaned back by the given turn.
    private static void Prism(MeshBuilder b, Vector2[] outline, Matrix4x4 lean)
    {
        Vector3 P(Vector2 p, float y) => Vector3.Transform(new Vector3(p.X, y, p.Y), lean);
        Vector3 N(Vector3 n) => Vector3.Normalize(Vector3.TransformNormal(n, lean));
        foreach (float side in stackalloc[] { 1f, -1f })
        {
            var normal = N(Vector3.UnitY * side);
            int first = b.VertexCount;
            foreach (var p in outline) b.Vertex(P(p, HalfThickness * side), normal, p);
            for (int i = 1; i + 1 < outline.Length; i++) b.Triangle(first, first + i, first + i + 1, normal);
        }
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var c = outline[(i + 1) % outline.Length];
            var edge = c - a;
            var outward2 = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            var centre = Vector2.Zero;
            foreach (var p in outline) centre += p / outline.Length;
            if (Vector2.Dot(outward2, a - centre) < 0) outward2 = -outward2;
            var normal = N(new Vector3(outward2.X, 0, outward2.Y));
            int v0 = b.Vertex(P(a, HalfThickness), normal, Vector2.Zero);
            int v1 = b.Vertex(P(c, HalfThickness), normal, Vector2.UnitX);
            int v2 = b.Vertex(P(c, -HalfThickness), normal, Vector2.One);
            int v3 = b.Vertex(P(a, -HalfThickness), normal, Vector2.UnitY);
            b.Quad(v0, v1, v2, v3, normal);
        }
    }
}
