using System.Numerics;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Physics;

/// <summary>A test host stepping one fixed step per frame, with builders for the usual bodies.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    public PhysicsFixture(double frameTime = 0.02)
    {
        Host = new TestHost(frameTime: frameTime);
        Host.Enter();
    }

    public TestHost Host { get; }

    public PhysicsWorld World => Host.Run.GetSystem<PhysicsWorld>();

    public void Steps(int count) => Host.Frames(count);

    /// <summary>A flat static box whose top face is at y = 0.</summary>
    public BoxCollider Ground(float size = 40f)
    {
        var obj = new SceneObject("Ground");
        obj.transform.position = new Vector3(0, -0.5f, 0);
        var box = obj.AddComponent<BoxCollider>();
        box.size = new Vector3(size, 1, size);
        return box;
    }

    /// <summary>A flat static mesh of two triangles at y = 0.</summary>
    public MeshCollider MeshGround(float half = 50f)
    {
        var obj = new SceneObject("MeshGround");
        var mesh = obj.AddComponent<MeshCollider>();
        mesh.SetGeometry(
            new[] { new Vector3(-half, 0, -half), new Vector3(half, 0, -half), new Vector3(half, 0, half), new Vector3(-half, 0, half) },
            new[] { 0, 2, 1, 0, 3, 2 });
        return mesh;
    }

    public static Rigidbody Body(string name, Vector3 position, Vector3? size = null, bool gravity = true)
    {
        var obj = new SceneObject(name);
        obj.transform.position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.size = size ?? Vector3.One;
        var rb = obj.AddComponent<Rigidbody>();
        rb.useGravity = gravity;
        return rb;
    }

    public static BoxCollider StaticBox(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var obj = new SceneObject(name);
        obj.transform.position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes every contact callback it receives as a short line ("enter Other", "stay Other" …).</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> lines = new();
    public readonly List<Collision> collisions = new();

    protected internal override void OnTriggerEnter(Collider other) => lines.Add("enter " + other.name);
    protected internal override void OnTriggerStay(Collider other) => lines.Add("stay " + other.name);
    protected internal override void OnTriggerExit(Collider other) => lines.Add("exit " + other.name);

    protected internal override void OnCollisionEnter(Collision collision) => Record("hit", collision);
    protected internal override void OnCollisionStay(Collision collision) => Record("touch", collision);
    protected internal override void OnCollisionExit(Collision collision) => Record("part", collision);

    private void Record(string what, Collision collision)
    {
        lines.Add(what + " " + collision.gameObject.name);
        if (what == "hit") collisions.Add(collision);
    }

    public int Count(string prefix) => lines.Count(l => l.StartsWith(prefix + " ", StringComparison.Ordinal));

    /// <summary>The lines with repeated "stay"/"touch" runs folded into "stay xN".</summary>
    public string Summary()
    {
        var parts = new List<string>();
        foreach (var line in lines)
        {
            if (parts.Count > 0 && parts[^1].StartsWith(line + " x", StringComparison.Ordinal))
            {
                var last = parts[^1];
                int n = int.Parse(last[(last.LastIndexOf('x') + 1)..]);
                parts[^1] = $"{line} x{n + 1}";
            }
            else if (line.StartsWith("stay ", StringComparison.Ordinal) || line.StartsWith("touch ", StringComparison.Ordinal)) parts.Add(line + " x1");
            else parts.Add(line);
        }
        return string.Join(", ", parts);
    }
}
