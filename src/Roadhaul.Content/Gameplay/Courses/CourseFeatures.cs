using System.Numerics;
using Barrier = Roadhaul.Game.LevelPlay.Barrier;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// The moving hazards of a course: toll gates (animator bool "IsOpen"), boom gates that swing up
/// while the truck is near, goods lifts that start when it comes by, and checkpoint signs that
/// light up. Moving arms have no colliders, so a gate that is late to open never traps the autopilot.
/// </summary>
internal static class CourseFeatures
{
    public static void Build(CourseContext c)
    {
        int n = 0;
        foreach (var h in c.Plan.Hazards)
        {
            n++;
            switch (h.Kind)
            {
                case HazardKind.TollGate: TollGate(c, h, n); break;
                case HazardKind.BoomGate: BoomGate(c, h, n); break;
                case HazardKind.Lift: Lift(c, h, n); break;
                case HazardKind.Checkpoint: Checkpoint(c, h, n); break;
            }
        }
    }

    private static void TollGate(CourseContext c, Hazard h, int n)
    {
        var line = c.Line;
        float s = h.Distance;
        var a = c.Assets;
        var gate = c.Child($"Toll Plaza {n}", line.At(s, 0), line.RotationAt(s));
        float yaw = line.YawAt(s);
        // Canopy on pillars over the lanes, a booth on each island.
        float right = c.RightEdge - 1.6f, left = c.LeftEdge + 1.6f;
        var islands = new List<(float x, float width)> { (right, 1.4f) };
        if (c.Plan.Traffic) islands.Add((c.Half + 0.5f, 0.9f));
        islands.Add((left, 1.4f));
        foreach (var (x, width) in islands)
        {
            var p = line.At(s, x);
            c.Batch.Box(a.concrete, p + Vector3.UnitY * 0.12f, new Vector3(width, 0.24f, 9f), yaw, CourseContext.Tint(0.85f, 0.84f, 0.8f));
            c.Batch.Box(a.paint, p + Vector3.UnitY * 3.2f, new Vector3(0.45f, 6.4f, 0.45f), yaw, CourseContext.Tint(0.92f, 0.92f, 0.9f));
            var island = c.Child("Island", p + Vector3.UnitY * 0.6f, line.RotationAt(s));
            island.AddComponent<BoxCollider>().size = new Vector3(width, 1.2f, 8.6f);
        }
        var booth = line.At(s + 2.5f, right);
        c.Batch.Box(a.paint, booth + Vector3.UnitY * 1.45f, new Vector3(1.3f, 2.5f, 2.4f), yaw, CourseContext.Tint(0.2f, 0.45f, 0.72f));
        c.Batch.Box(a.glass, booth + Vector3.UnitY * 1.8f, new Vector3(1.34f, 0.9f, 1.9f), yaw);
        var roofMid = line.At(s, (left + right) / 2) + Vector3.UnitY * 6.7f;
        c.Batch.Box(a.paint, roofMid, new Vector3(left - right + 2f, 0.6f, 10f), yaw, CourseContext.Tint(0.95f, 0.62f, 0.12f));
        c.Batch.Box(a.lamp, roofMid - Vector3.UnitY * 0.32f, new Vector3(left - right + 1.6f, 0.05f, 1.2f), yaw);
        CameraBlockers.Box(c, "Toll Canopy", roofMid, new Vector3(left - right + 2f, 0.7f, 10f), yaw);
        foreach (var (x, _) in islands)
            CameraBlockers.Box(c, "Toll Pillar", line.At(s, x) + Vector3.UnitY * 3.2f, new Vector3(0.55f, 6.4f, 0.55f), yaw);
        CourseSigns.Board(c, "TOLL", CourseSigns.Blue, CourseSigns.White, roofMid + line.ForwardAt(s) * -5.1f + Vector3.UnitY * 0.05f, yaw, 4.4f, 0.5f);
        c.Keepout.Add((line.At(s, (left + right) / 2), (left - right) / 2 + 6f));
        c.Footprints.Add(new FeatureFootprint($"Toll Plaza {n}", s - 5f, s + 5f, right - 1f, left + 1f));

        // The arms: one across each lane, pivoting on the island beside it; the clip raises them all.
        var clip = new AnimationClip("Toll Gate Open");
        var arms = new List<(string name, float pivotX, float length)> { ("Arm Lane", c.RightEdge - 0.9f, c.Plan.RoadWidth + 0.4f) };
        if (c.Plan.Traffic) arms.Add(("Arm Oncoming", c.LeftEdge + 0.9f, -(c.LeftEdge - c.Half - 0.8f)));
        foreach (var (name, pivotX, length) in arms)
        {
            var pivot = c.Child(name, new Vector3(-pivotX, 1.1f, 1.2f), Quaternion.Identity, gate);
            float dir = MathF.Sign(length);
            Arm(c, pivot, MathF.Abs(length), dir);
            float up = dir > 0 ? -80f : 80f;
            clip.SetCurve(name, AnimatedProperty.LocalEulerZ, AnimationCurve.EaseInOut(0f, 0f, 1.4f, up));
        }
        clip.length = 1.4f;
        var animator = gate.AddComponent<Animator>();
        animator.controller = AnimatorControllers.ReversibleBool("IsOpen", clip);

        // Zones before the gate in each direction of travel: open before a vehicle reaches the arm.
        Zone<TollPlaza>(c, gate, "Toll Zone", s - 30f, 36f, c.RightEdge, c.Half);
        if (c.Plan.Traffic) Zone<TollPlaza>(c, gate, "Toll Zone Oncoming", s - 6f, 36f, c.Half, c.LeftEdge);
    }

    /// <summary>A red and white striped arm along local X from its pivot (towards −X when <paramref name="dir"/> is 1).</summary>
    private static void Arm(CourseContext c, SceneObject pivot, float length, float dir)
    {
        var b = new CourseBatch();
        int stripes = Math.Max(2, (int)(length / 0.8f));
        for (int i = 0; i < stripes; i++)
        {
            float x = -dir * (i + 0.5f) * length / stripes;
            b.Box(c.Assets.paint, new Vector3(x, 0, 0), new Vector3(length / stripes + 0.01f, 0.14f, 0.1f), 0f,
                i % 2 == 0 ? CourseContext.Tint(0.85f, 0.12f, 0.1f) : CourseContext.Tint(0.95f, 0.95f, 0.93f));
        }
        b.Box(c.Assets.metal, Vector3.Zero, new Vector3(0.35f, 0.4f, 0.35f), 0f, CourseContext.Tint(0.3f, 0.32f, 0.35f));
        var parts = new SceneObject("Arm Mesh");
        parts.transform.SetParent(pivot.transform, false);
        // Moving parts are not static: flush into a child that is redrawn where the arm is.
        b.Flush(parts, "Arm");
        foreach (var r in parts.GetComponentsInChildren<MeshRenderer>()) r.isStatic = false;
    }

    private static void BoomGate(CourseContext c, Hazard h, int n)
    {
        var line = c.Line;
        float s = h.Distance;
        var a = c.Assets;
        float pivotX = c.RightEdge - 0.9f;
        var post = line.At(s, pivotX);
        c.Batch.Box(a.paint, post + Vector3.UnitY * 0.55f, new Vector3(0.5f, 1.1f, 0.5f), line.YawAt(s), CourseContext.Tint(0.95f, 0.8f, 0.1f));
        c.Batch.Box(a.paint, line.At(s, c.Half + 0.6f) + Vector3.UnitY * 0.5f, new Vector3(0.25f, 1f, 0.25f), line.YawAt(s), CourseContext.Tint(0.95f, 0.8f, 0.1f));
        var root = c.Child($"Boom Gate {n}", line.At(s, 0), line.RotationAt(s));
        var pivot = c.Child("Boom", new Vector3(-pivotX, 1.05f, 0), Quaternion.Identity, root);
        Arm(c, pivot, c.Plan.RoadWidth + 1.2f, 1f);
        var anim = pivot.AddComponent<Animation>();
        anim.clip = AnimationClips.Rotate("", Vector3.Zero, new Vector3(0, 0, -82f), 1.6f);
        var zone = Zone<Barrier>(c, root, "Boom Zone", s - 32f, 44f, c.RightEdge, c.Half);
        zone.Barriers = pivot;
        c.Keepout.Add((post, 5f));
        c.Footprints.Add(new FeatureFootprint($"Boom Gate {n}", s - 0.3f, s + 0.3f, pivotX - 0.25f, c.Half + 0.75f));
    }

    private static void Lift(CourseContext c, Hazard h, int n)
    {
        var line = c.Line;
        float s = h.Distance;
        var a = c.Assets;
        float side = h.Offset >= 0 ? 1f : -1f;
        float x = side > 0 ? c.LeftEdge + 9f : c.RightEdge - 9f;
        var baseAt = line.At(s, x);
        float yaw = line.YawAt(s);
        var root = c.Child($"Goods Lift {n}", baseAt, line.RotationAt(s));
        // Mast and frame (static), the platform with its load (moving).
        foreach (float dz in new[] { -2.2f, 2.2f })
            c.Batch.Box(a.metal, baseAt + line.ForwardAt(s) * dz + line.LeftAt(s) * side * 1.6f + Vector3.UnitY * 4f, new Vector3(0.35f, 8f, 0.35f), yaw, CourseContext.Tint(0.95f, 0.72f, 0.12f));
        c.Batch.Box(a.metal, baseAt + line.LeftAt(s) * side * 1.6f + Vector3.UnitY * 8.1f, new Vector3(0.4f, 0.3f, 4.8f), yaw, CourseContext.Tint(0.95f, 0.72f, 0.12f));
        c.Batch.Box(a.concrete, baseAt + Vector3.UnitY * 0.1f, new Vector3(4.2f, 0.2f, 5.2f), yaw, CourseContext.Tint(0.7f, 0.7f, 0.68f));
        var lifter = c.Child("Lift Platform", Vector3.Zero, Quaternion.Identity, root);
        var b = new CourseBatch();
        b.Box(a.metal, new Vector3(0, 0.35f, 0), new Vector3(3.2f, 0.15f, 4.2f), 0f, CourseContext.Tint(0.35f, 0.37f, 0.4f));
        b.Box(a.paint, new Vector3(-0.6f, 0.95f, -0.8f), new Vector3(1.2f, 1.1f, 1.2f), 0.1f, CourseContext.Tint(0.7f, 0.5f, 0.3f));
        b.Box(a.paint, new Vector3(0.7f, 0.9f, 0.9f), new Vector3(1.1f, 1f, 1.4f), -0.2f, CourseContext.Tint(0.62f, 0.45f, 0.28f));
        b.Box(a.paint, new Vector3(0.1f, 1.95f, -0.6f), new Vector3(0.9f, 0.9f, 0.9f), 0.3f, CourseContext.Tint(0.75f, 0.55f, 0.33f));
        var mesh = new SceneObject("Load");
        mesh.transform.SetParent(lifter.transform, false);
        b.Flush(mesh, "Lift");
        foreach (var r in mesh.GetComponentsInChildren<MeshRenderer>()) r.isStatic = false;
        var anim = lifter.AddComponent<Animation>();
        anim.clip = AnimationClips.MoveBackAndForth("", Vector3.Zero, new Vector3(0, 5.5f, 0), 3f, 1.5f);
        var zone = Zone<Lifting>(c, root, "Lift Zone", s - 25f, 40f, c.RightEdge, c.LeftEdge);
        zone.Lifter = lifter;
        c.Keepout.Add((baseAt, 7f));
        c.Footprints.Add(new FeatureFootprint($"Goods Lift {n}", s - 2.6f, s + 2.6f, x - 2.6f, x + 2.6f));
    }

    private static void Checkpoint(CourseContext c, Hazard h, int n)
    {
        var line = c.Line;
        float s = h.Distance;
        var a = c.Assets;
        float right = c.RightEdge - 1.4f, left = c.LeftEdge + 1.4f;
        float yaw = line.YawAt(s);
        var steel = CourseContext.Tint(0.55f, 0.58f, 0.62f);
        foreach (float x in new[] { right, left })
            c.Batch.Box(a.metal, line.At(s, x) + Vector3.UnitY * 3.4f, new Vector3(0.35f, 6.8f, 0.35f), yaw, steel);
        var mid = line.At(s, (left + right) / 2);
        c.Batch.Box(a.metal, mid + Vector3.UnitY * 6.6f, new Vector3(left - right, 0.35f, 0.35f), yaw, steel);
        c.Batch.Box(a.paint, mid + Vector3.UnitY * 5.6f, new Vector3(4.4f, 1.6f, 0.2f), yaw, CourseContext.Tint(0.12f, 0.14f, 0.16f));
        foreach (float x in new[] { right, left })
            CameraBlockers.Box(c, "Gantry Post", line.At(s, x) + Vector3.UnitY * 3.4f, new Vector3(0.45f, 6.8f, 0.45f), yaw);
        CameraBlockers.Box(c, "Gantry", mid + Vector3.UnitY * 5.8f, new Vector3(left - right + 0.45f, 2.1f, 0.45f), yaw);

        c.Footprints.Add(new FeatureFootprint($"Checkpoint {n}", s - 0.2f, s + 0.2f, right - 0.2f, left + 0.2f));
        var sign = c.Child($"Checkpoint {n}", line.At(s, 0), line.RotationAt(s));
        var signAt = new Vector3(-(left + right) / 2, 5.6f, 0.12f);
        var dark = Panel(c, sign, "Sign Dark", signAt, a.Sign("CHECKPOINT", CourseSigns.Dark, CourseSigns.DimGreen, aspect: 3f));
        var lit = Panel(c, sign, "Sign Lit", signAt, a.Sign("CHECKPOINT", CourseSigns.Bright, CourseSigns.White, glowing: true, aspect: 3f));
        lit.SetActive(false);
        var zone = new SceneObject("Checkpoint Zone");
        zone.transform.SetParent(sign.transform, false);
        zone.transform.localPosition = new Vector3(-(c.Half + c.RightEdge) / 2, 2f, 0);
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(c.Plan.RoadWidth + 1f, 4f, 3f);
        var handler = zone.AddComponent<CollisionAndTriggerHandler>();
        handler.comparingTag = GameTags.Player;
        handler.isTriggerToBeCalled = true;
        handler.isDestroyAfterTrigger = true;
        handler.triggerCallBack.Bind(lit, nameof(SceneObject.SetActive), true);
        handler.triggerCallBack.Bind(dark, nameof(SceneObject.SetActive), false);
    }

    /// <summary>The lettered face of the checkpoint sign, in front of its dark board.</summary>
    private static SceneObject Panel(CourseContext c, SceneObject parent, string name, Vector3 at, Material face)
    {
        var panel = new SceneObject(name);
        panel.transform.SetParent(parent.transform, false);
        panel.transform.localPosition = at;
        var b = new CourseBatch();
        b.Add(face, c.Assets.signFace, Matrix4x4.CreateScale(4.2f, 1.4f, 1f) * Matrix4x4.CreateTranslation(0, 0, 0.01f));
        b.Add(face, c.Assets.signFace, Matrix4x4.CreateScale(4.2f, 1.4f, 1f) * Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0, 0, -0.23f));
        b.Flush(panel, name);
        return panel;
    }

    /// <summary>A trigger over the road from <paramref name="from"/> for <paramref name="length"/> metres between two lateral offsets, carrying <typeparamref name="T"/>.</summary>
    private static T Zone<T>(CourseContext c, SceneObject parent, string name, float from, float length, float right, float left) where T : Component, new()
    {
        float s = from + length / 2;
        var zone = new SceneObject(name);
        zone.transform.SetParent(parent.transform, false);
        zone.transform.localPosition = parent.transform.InverseTransformPoint(c.Line.At(s, (left + right) / 2) + Vector3.UnitY * 2f);
        zone.transform.localRotation = Quaternion.Inverse(parent.transform.rotation) * c.Line.RotationAt(s);
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(left - right, 4f, length);
        return zone.AddComponent<T>();
    }
}
