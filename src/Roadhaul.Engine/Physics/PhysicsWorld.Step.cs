using System.Numerics;
using Jitter2.Dynamics;

namespace Roadhaul.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Runs one fixed step of <paramref name="deltaTime"/> seconds.</summary>
    internal void Step(float deltaTime)
    {
        if (disposed || !(deltaTime > 0)) return;
        stepIndex++;
        float subStep = deltaTime / SubSteps;

        ReadMovedTransforms(deltaTime);
        FindChangedShapes();
        ApplyPendingChanges();

        for (int i = 0; i < bodies.Count; i++)
        {
            var h = bodies[i];
            var rb = h.owner!;
            rb.ApplySettings(subStep);
            if (h.shapesDirty) Rebuild(h);
            rb.FlushForces(deltaTime);
            if (rb.hasMoveTarget) StartKinematicMove(h, rb, deltaTime);
            h.previousPosition = h.currentPosition;
            h.previousRotation = h.currentRotation;
        }

        pairSet.Compact();
        bool listened = MarkCollisionListeners();
        for (int s = 0; s < SubSteps; s++)
        {
            if (listened)
                for (int i = 0; i < bodies.Count; i++) bodies[i].velocityBeforeStep = bodies[i].body.Velocity;
            try { world.Step(subStep, multiThread: false); }
            catch (Exception e)
            {
                Log.Exception(e, "Physics step");
                break;
            }
            if (listened) GatherContacts();
            CheckJoints(subStep);
        }

        for (int i = 0; i < bodies.Count; i++)
        {
            var h = bodies[i];
            var rb = h.owner!;
            if (rb.hadMoveTarget && !rb.hasMoveTarget && h.body.MotionType == MotionType.Kinematic)
            {
                h.body.Velocity = Vector3.Zero;
                h.body.AngularVelocity = Vector3.Zero;
            }
            rb.hadMoveTarget = rb.hasMoveTarget;
            rb.hasMoveTarget = false;
            h.showingInterpolated = false;
            // A body at rest keeps its transform untouched, so nothing downstream sees it move.
            if (!h.body.IsActive && h.anchor.version == h.syncedVersion && h.previousPosition == h.currentPosition) continue;
            h.ReadPose(out var p, out var r);
            h.currentPosition = p;
            h.currentRotation = r;
            h.WriteTransform(p, r);
        }

        UpdateTriggers();
        BuildContactEvents();
        BreakJoints();
        DispatchPending();
    }

    /// <summary>Takes in transforms that game code moved since physics last wrote them.</summary>
    private void ReadMovedTransforms(float deltaTime)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var h = bodies[i];
            var t = h.anchor;
            if (t.version == h.syncedVersion) continue;
            var rb = h.owner!;
            if (rb.isKinematic)
            {
                // A kinematic body follows its transform by velocity, so it pushes what it meets.
                if (!rb.hasMoveTarget)
                {
                    rb.movePosition = t.position;
                    rb.moveRotation = t.rotation;
                    rb.hasMoveTarget = true;
                }
                h.ReadPose(out var p, out var r);
                h.WriteTransform(p, r);
            }
            else TakeTransformPose(h);
        }
        for (int i = 0; i < statics.Count; i++)
        {
            var h = statics[i];
            var t = h.anchor;
            if (t.version == h.syncedVersion) continue;
            h.WritePose(t.position, t.rotation);
            h.syncedVersion = t.version;
        }
    }

    /// <summary>Puts a dynamic body where game code moved its transform.</summary>
    private static void TakeTransformPose(BodyHandle h)
    {
        var t = h.anchor;
        h.WritePose(t.position, t.rotation);
        h.previousPosition = h.currentPosition = t.position;
        h.previousRotation = h.currentRotation = t.rotation;
        h.syncedVersion = t.version;
    }

    private static void StartKinematicMove(BodyHandle h, Rigidbody rb, float deltaTime)
    {
        h.ReadPose(out var p, out var r);
        var body = h.body;
        body.Velocity = (rb.movePosition - p) / deltaTime;
        var delta = Quaternion.Normalize(rb.moveRotation * Quaternion.Conjugate(r));
        if (delta.W < 0) delta = Quaternion.Negate(delta);
        float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float len = axis.Length();
        body.AngularVelocity = len > 1e-6f ? axis / len * (angle / deltaTime) : Vector3.Zero;
        // The centre of mass swings round the origin when a body with an offset centre turns.
        var comNow = Vector3.Transform(h.localCenterOfMass, r);
        var comThen = Vector3.Transform(h.localCenterOfMass, rb.moveRotation);
        body.Velocity = (Vector3)body.Velocity + (comThen - comNow) / deltaTime;
    }

    /// <summary>Before FixedUpdate: interpolated bodies go back to their true pose, so game code in FixedUpdate sees physics as it is.</summary>
    private void RestoreTruePoses()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var h = bodies[i];
            if (!h.showingInterpolated) continue;
            h.showingInterpolated = false;
            if (h.anchor.version != h.syncedVersion) continue;
            h.WriteTransform(h.currentPosition, h.currentRotation);
        }
    }

    /// <summary>Before Update: interpolated bodies show the pose between their last two steps, by how far time has run into the next step.</summary>
    private void ShowInterpolatedPoses()
    {
        var time = EngineRun.CurrentOrNull?.Time;
        if (time is null || bodies.Count == 0) return;
        float alpha = time.fixedDeltaTime > 0 ? Math.Clamp((float)(time.accumulator / time.fixedDeltaTime), 0f, 1f) : 1f;
        for (int i = 0; i < bodies.Count; i++)
        {
            var h = bodies[i];
            if (h.owner!.interpolation != RigidbodyInterpolation.Interpolate) continue;
            if (h.anchor.version != h.syncedVersion) continue;
            var p = Vector3.Lerp(h.previousPosition, h.currentPosition, alpha);
            var r = Quaternion.Slerp(h.previousRotation, h.currentRotation, alpha);
            h.WriteTransform(p, r);
            h.showingInterpolated = true;
        }
    }
}
