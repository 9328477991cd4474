using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Roadhaul.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<JVector> meshVertices = new();
    private readonly List<int> meshIndices = new();

    /// <summary>Marks bodies whose colliders changed size, scale or trigger flag since they were built.</summary>
    private void FindChangedShapes()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.handle is null || c.handle.shapesDirty) continue;
            if (c.NeedsRebuild(Vector3.Abs(c.transform.lossyScale))) c.handle.shapesDirty = true;
        }
    }

    /// <summary>
    /// Builds every shape of a body anew: each collider placed in the anchor's space, the centre
    /// of mass found (or taken from the rigid body), the shapes shifted so it sits at the engine
    /// body's origin, the pose set before the shapes go in, and the mass applied last.
    /// </summary>
    private void Rebuild(BodyHandle h)
    {
        h.shapesDirty = false;
        shapeVersion++;
        var body = h.body;
        Vector3 anchorPosition;
        Quaternion anchorRotation;
        // A query can build the shapes between a move of the transform and the step that takes it in
        // (a truck switched on and put at its start in the same frame): the body goes there first,
        // or the shapes would be placed against the body's old pose and stay behind it.
        if (h.owner is { isKinematic: false } && h.anchor.version != h.syncedVersion) TakeTransformPose(h);
        if (h.IsStatic)
        {
            anchorPosition = h.anchor.position;
            anchorRotation = h.anchor.rotation;
        }
        else h.ReadPose(out anchorPosition, out anchorRotation);

        foreach (var c in h.colliders)
        {
            foreach (var s in c.shapes) shapeOwners.Remove(s.ShapeId);
            c.shapes.Clear();
        }
        if (body.Shapes.Count > 0) body.ClearShapes(MassInertiaUpdateMode.Preserve);

        var inverse = Quaternion.Conjugate(anchorRotation);
        bool dynamic = h.owner is { isKinematic: false };
        float massSum = 0;
        Vector3 weighted = Vector3.Zero;
        shapeScratch.Clear();

        foreach (var c in h.colliders)
        {
            var scale = Vector3.Abs(c.transform.lossyScale);
            if (c.TriggerFlagChanged) EndPairsOf(c);
            c.RememberBuild(scale);
            if (c is MeshCollider) continue;
            var relPosition = Vector3.Transform(c.transform.position - anchorPosition, inverse);
            var relRotation = Quaternion.Normalize(inverse * c.transform.rotation);
            RigidBodyShape? primitive;
            try { primitive = c.CreateConvexShape(scale); }
            catch (ArgumentException e)
            {
                Log.Warning($"Collider on '{c.gameObject.name}' has no usable size ({e.Message}); it is left out.");
                continue;
            }
            if (primitive is null) continue;
            var offset = relPosition + Vector3.Transform(c.LocalCenter * scale, relRotation);
            var rotation = JMatrix.CreateFromQuaternion(relRotation * c.ShapeRotation);
            var shape = new ColliderShape(primitive, offset, rotation, c);
            c.shapes.Add(shape);
            shapeScratch.Add(shape);
            if (!c.isTrigger)
            {
                shape.CalculateMassInertia(out _, out var com, out float m);
                massSum += m;
                weighted += (Vector3)com * m;
            }
        }

        Vector3 centerOfMass = Vector3.Zero;
        if (h.owner is { } rb)
        {
            if (rb.HasCustomCenterOfMass) centerOfMass = rb.centerOfMass;
            else if (massSum > 0) centerOfMass = weighted / massSum;
        }
        foreach (var s in shapeScratch)
        {
            var cs = (ColliderShape)s;
            cs.Translation = (Vector3)cs.Translation - centerOfMass;
        }

        foreach (var c in h.colliders)
        {
            if (c is not MeshCollider mesh) continue;
            if (dynamic)
            {
                Log.Warning($"MeshCollider on '{c.gameObject.name}' is under a dynamic body; triangle meshes collide only when static or kinematic, so it is left out.");
                continue;
            }
            AddMeshShapes(mesh, anchorPosition, inverse, Vector3.Abs(c.transform.lossyScale), centerOfMass);
        }

        h.localCenterOfMass = centerOfMass;
        // The pose goes in before the shapes, so their bounds start where the body is.
        h.WritePose(anchorPosition, anchorRotation);
        if (shapeScratch.Count > 0) body.AddShapes(shapeScratch, MassInertiaUpdateMode.Preserve);
        foreach (var s in shapeScratch) shapeOwners[s.ShapeId] = ((IColliderShape)s).Collider;
        shapeScratch.Clear();
        if (h.owner is { } owner) owner.ApplyMass();

        triggerColliders.RemoveAll(x => x.handle == h);
        foreach (var c in h.colliders)
            if (c.isTrigger && c.shapes.Count > 0) InsertTrigger(c);
    }

    private void InsertTrigger(Collider c)
    {
        // Kept in registration order, so trigger events come out in a stable order.
        int i = triggerColliders.Count;
        while (i > 0 && triggerColliders[i - 1].physicsId > c.physicsId) i--;
        triggerColliders.Insert(i, c);
    }

    private void AddMeshShapes(MeshCollider mesh, Vector3 anchorPosition, Quaternion inverseAnchor, Vector3 scale, Vector3 centerOfMass)
    {
        var vertices = mesh.sharedVertices ?? Array.Empty<Vector3>();
        var triangles = mesh.sharedTriangles ?? Array.Empty<int>();
        var t = mesh.transform;
        meshVertices.Clear();
        meshIndices.Clear();
        var rotation = t.rotation;
        var position = t.position;
        foreach (var v in vertices)
        {
            var world = position + Vector3.Transform(v * scale, rotation);
            meshVertices.Add(Vector3.Transform(world - anchorPosition, inverseAnchor) - centerOfMass);
        }
        int skipped = 0;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length) { skipped++; continue; }
            var n = Vector3.Cross((Vector3)meshVertices[b] - meshVertices[a], (Vector3)meshVertices[c] - meshVertices[a]);
            if (n.LengthSquared() < 1e-12f) { skipped++; continue; }
            meshIndices.Add(a);
            meshIndices.Add(b);
            meshIndices.Add(c);
        }
        if (skipped > 0) Log.Warning($"MeshCollider on '{mesh.gameObject.name}': {skipped} triangle(s) with bad indices or no area were skipped.");
        if (triangles.Length % 3 != 0) Log.Warning($"MeshCollider on '{mesh.gameObject.name}': {triangles.Length} indices is not a multiple of 3; the rest is ignored.");
        if (meshIndices.Count == 0) return;
        TriangleMesh triangleMesh;
        try { triangleMesh = new TriangleMesh(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(meshVertices), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(meshIndices), ignoreDegenerated: true); }
        catch (Exception e) when (e is ArgumentException or TriangleMesh.DegenerateTriangleException)
        {
            Log.Warning($"MeshCollider on '{mesh.gameObject.name}' could not be built ({e.Message}); it is left out.");
            return;
        }
        for (int i = 0; i < triangleMesh.Indices.Length; i++)
        {
            var shape = new MeshTriangleShape(triangleMesh, i, mesh);
            mesh.shapes.Add(shape);
            shapeScratch.Add(shape);
        }
    }
}
