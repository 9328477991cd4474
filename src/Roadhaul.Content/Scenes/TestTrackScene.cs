using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Game.Names;
using Roadhaul.Content.Gameplay.Environment;

namespace Roadhaul.Content;

/// <summary>
/// A sunny test ground for the renderer: grass, a road loop, a few hundred coloured props, trees
/// and buildings, a main camera, the sun and the sky. Every prop is static, so they draw as a few
/// merged meshes.
/// </summary>
public static class TestTrackScene
{
    public const string Name = SceneNames.TestTrack;

    public static void Build() => Build(props: 420, boxesOnly: false, staticProps: true);

    /// <summary>The track with <paramref name="props"/> props (all boxes when <paramref name="boxesOnly"/>), for benchmarks.</summary>
    public static void Build(int props, bool boxesOnly, bool staticProps)
    {
        var rng = new Random(20240611);
        var root = new SceneObject("TestTrack");

        SunAndSky.Sky(root, ambient: new Color(0.46f, 0.5f, 0.58f), fog: new Color(0.76f, 0.84f, 0.92f), fogStart: 250f, fogEnd: 1400f);
        SunAndSky.Sun(root.transform, new Vector3(-0.45f, -0.62f, -0.5f), intensity: 1.05f);

        var camera = new SceneObject("Main Camera") { tag = BuiltInTags.MainCamera }.AddComponent<Camera>();
        camera.transform.SetParent(root.transform);
        camera.transform.position = new Vector3(-175f, 26f, 150f);
        camera.transform.LookAt(new Vector3(-40f, 0f, 40f));
        camera.fieldOfView = 55f;

        Static(root, "Ground", "Ground", "Grass", castShadows: false);
        Static(root, "Road", "RoadMesh", "Road", castShadows: false);

        var line = RoadMeshes.TestTrackLine();
        if (!boxesOnly) TestTrackDriving.Add(root, line, camera);
        var propsRoot = new SceneObject("Props");
        propsRoot.transform.SetParent(root.transform);
        int placed = 0;
        while (placed < props)
        {
            var p = new Vector3(Range(rng, -330, 330), 0, Range(rng, -220, 220));
            if (DistanceToLine(line, p) < 12f) continue;
            int kind = boxesOnly ? 0 : rng.Next(4);
            var color = $"Prop{rng.Next(TestTrackAssets.Palette.Length)}";
            float yaw = Range(rng, 0, 360);
            switch (kind)
            {
                case 0:
                case 1:
                    {
                        var size = new Vector3(Range(rng, 1.2f, 4.5f), Range(rng, 1f, 4f), Range(rng, 1.2f, 4.5f));
                        Prop(propsRoot, "Box", "Box", color, p + new Vector3(0, size.Y / 2, 0), size, yaw, staticProps);
                        break;
                    }
                case 2:
                    {
                        float r = Range(rng, 0.6f, 1.6f), h = Range(rng, 1.5f, 5f);
                        Prop(propsRoot, "Cylinder", "Cylinder", color, p + new Vector3(0, h / 2, 0), new Vector3(r * 2, h, r * 2), yaw, staticProps);
                        break;
                    }
                default:
                    {
                        float r = Range(rng, 0.8f, 2f), h = Range(rng, 2f, 5f);
                        Prop(propsRoot, "Cone", "Cone", color, p + new Vector3(0, h / 2, 0), new Vector3(r * 2, h, r * 2), yaw, staticProps);
                        break;
                    }
            }
            placed++;
        }
        if (boxesOnly) return;

        // Traffic cones line the inside of the road; trees and buildings stand further out.
        var cones = new SceneObject("Traffic Cones");
        cones.transform.SetParent(root.transform);
        for (int i = 0; i < line.Length; i += 4)
        {
            var a = line[i];
            var tangent = line[(i + 1) % line.Length] - line[(i - 1 + line.Length) % line.Length];
            var side = Vector3.Normalize(Vector3.Cross(tangent, Vector3.UnitY));
            Prop(cones, "Traffic Cone", "Cone", "TrafficCone", a - side * 8.5f + new Vector3(0, 0.4f, 0), new Vector3(0.45f, 0.8f, 0.45f), 0, true);
        }
        var trees = new SceneObject("Trees");
        trees.transform.SetParent(root.transform);
        for (int i = 0; i < 160; i++)
        {
            var p = new Vector3(Range(rng, -420, 420), 0, Range(rng, -300, 300));
            if (DistanceToLine(line, p) < 16f) { i--; continue; }
            float h = Range(rng, 5f, 11f);
            Prop(trees, "Trunk", "Cylinder", "Trunk", p + new Vector3(0, h * 0.2f, 0), new Vector3(0.6f, h * 0.4f, 0.6f), 0, true);
            Prop(trees, "Crown", "Cone", "Leaves", p + new Vector3(0, h * 0.62f, 0), new Vector3(h * 0.5f, h * 0.75f, h * 0.5f), Range(rng, 0, 360), true);
        }
        var town = new SceneObject("Buildings");
        town.transform.SetParent(root.transform);
        for (int i = 0; i < 36; i++)
        {
            float angle = i / 36f * MathF.Tau + Range(rng, -0.05f, 0.05f);
            var p = new Vector3(MathF.Cos(angle) * Range(rng, 400, 520), 0, MathF.Sin(angle) * Range(rng, 300, 380));
            var size = new Vector3(Range(rng, 12, 30), Range(rng, 8, 40), Range(rng, 12, 30));
            Prop(town, "Building", "Box", i % 5 == 0 ? $"Prop{rng.Next(TestTrackAssets.Palette.Length)}" : "Building", p + new Vector3(0, size.Y / 2, 0), size, Range(rng, 0, 90), true);
        }
    }

    private static void Prop(SceneObject parent, string name, string mesh, string material, Vector3 position, Vector3 scale, float yaw, bool isStatic)
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent(parent.transform);
        obj.transform.localPosition = position;
        obj.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        obj.transform.localScale = scale;
        obj.AddComponent<MeshFilter>().mesh = TestTrackAssets.Get<Mesh>(mesh);
        var r = obj.AddComponent<MeshRenderer>();
        r.material = TestTrackAssets.Get<Material>(material);
        r.isStatic = isStatic;
    }

    private static void Static(SceneObject parent, string name, string mesh, string material, bool castShadows)
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent(parent.transform);
        obj.AddComponent<MeshFilter>().mesh = TestTrackAssets.Get<Mesh>(mesh);
        var r = obj.AddComponent<MeshRenderer>();
        r.material = TestTrackAssets.Get<Material>(material);
        r.isStatic = true;
        r.castShadows = castShadows;
    }

    private static float Range(Random rng, float min, float max) => min + (float)rng.NextDouble() * (max - min);

    private static float DistanceToLine(Vector3[] line, Vector3 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i < line.Length; i++)
        {
            var a = line[i];
            var b = line[(i + 1) % line.Length];
            var ab = b - a;
            float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            var q = a + ab * t;
            best = MathF.Min(best, MathF.Sqrt((p.X - q.X) * (p.X - q.X) + (p.Z - q.Z) * (p.Z - q.Z)));
        }
        return best;
    }
}
