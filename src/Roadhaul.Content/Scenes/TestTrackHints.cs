using System.Numerics;
using Roadhaul.Content.UI;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Utilities.Enablers;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content;

/// <summary>
/// The test track's helpers for a new driver: a welcome card on the first visit, a camera tip after a while that names
/// the keys as bound, a stack of crates beside the start that settles before it can be knocked over.
/// </summary>
public static class TestTrackHints
{
    public const float TipDelay = 12f, TipSeconds = 6f;

    public static void Add(Transform canvas, SceneObject root, Vector3 start, Vector3 heading)
    {
        var b = DriveBindings.Current;
        HintBuilder.FirstVisit(canvas, "WELCOME TO THE TEST TRACK",
            $"Gas {b.KeysText(DriveAction.Gas)}, brake {b.KeysText(DriveAction.Brake)}, steer {b.KeysText(DriveAction.SteerLeft)} and {b.KeysText(DriveAction.SteerRight)}.");
        var tip = HintBuilder.DelayedTip(canvas, "Camera Tip", "TRY ANOTHER VIEW", "The cab and top cameras take turns with the chase view.",
            b.KeysText(DriveAction.NextCamera), TipDelay, TipSeconds);
        // The badge lights up once the tip itself is showing; the watcher then goes.
        var badge = tip.transform.Find("Key Badge")!.gameObject;
        badge.SetActive(false);
        var watcher = new SceneObject("Camera Tip Badge");
        watcher.transform.SetParent(canvas, false);
        var all = watcher.AddComponent<EnableWhenAllEnable>();
        all.ToCheck = [tip];
        all.ToEnable = [badge];
        all.SelfDestructAfter = true;

        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, heading));
        Crates(root, start + side * 12f + heading * 6f);
    }

    // Crates built a hair apart, solid after a moment and falling after another, so the stack settles without jumping.
    private static void Crates(SceneObject root, Vector3 at)
    {
        var stack = new SceneObject("Crate Stack");
        stack.transform.SetParent(root.transform);
        stack.transform.position = at;
        var mesh = TestTrackAssets.Get<Mesh>("Box");
        var material = TestTrackAssets.Get<Material>("Prop1");
        int n = 0;
        for (int level = 0; level < 3; level++)
            for (int i = 0; i < 3 - level; i++)
            {
                var crate = new SceneObject($"Crate {++n}");
                crate.transform.SetParent(stack.transform, false);
                crate.transform.localPosition = new Vector3((i - (2 - level) * 0.5f) * 1.05f, 0.5f + level * 1.02f, 0);
                crate.AddComponent<MeshFilter>().mesh = mesh;
                crate.AddComponent<MeshRenderer>().material = material;
                crate.AddComponent<BoxCollider>().enabled = false;
                var body = crate.AddComponent<Rigidbody>();
                body.mass = 25f;
                body.useGravity = false;
                crate.AddComponent<EnableColliderAfter>().seconds = 0.3f;
                crate.AddComponent<EnableGravityAfter>().seconds = 0.6f;
            }
    }
}
