/*
 * Turns one yard challenge into a tree of scene objects under a single root and returns it wrapped
 * in a LevelInfo. Build places the start and the goal, passes the goal to Bay or Finish, then adds
 * the cones. Those helpers attach colliders and components whose callbacks are bound to the
 * controller by method name, so play events reach it through the bindings and not through this
 * class. Goal parts are placed in the goal's local space and turn with its heading; the bay's stop
 * line and the dock lie towards negative Z.
 */
using System.Numerics;
using Roadhaul.Content.Gameplay.Courses;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;

namespace Roadhaul.Content.Yard;

/// <summary>
/// Builds each yard challenge on the apron: its start, its painted bay or its finish (a loading dock
/// or a gate), and its cones. The yard controller is reached through scene bindings: a full bay
/// completes the challenge, a finish completes it shortly after, and each cone touched costs a chance.
/// </summary>
internal static class YardCourses
{
    private static readonly Color Marking = new(0.98f, 0.8f, 0.1f), Dock = new(0.62f, 0.6f, 0.57f), Bumper = new(0.12f, 0.12f, 0.13f), GatePost = new(0.85f, 0.15f, 0.12f);

    /// <summary>
    /// The index counts from zero and the object names from one, so index 0 gives "Challenge 1".
    /// The dial is used only when the goal is a bay, and must exist before this call;
    /// YardHudBuilder.Build returns one.
    /// </summary>
    public static LevelInfo Build(YardChallenge c, int index, GameplayControllerCb controller, Image dial)
    {
        var root = new SceneObject($"Challenge {index + 1}");
        var start = Child("Start", root, c.Start + Vector3.UnitY * 0.3f, c.StartHeading);
        var goal = Child(c.Goal == YardGoal.Bay ? "Parking Bay" : "Finish", root, c.GoalAt, c.GoalHeading);
        // The title decides the kind of finish: only one containing "RAMP" in capitals gets the
        // dock, because the ordinal search is case-sensitive. Rewording a title can therefore swap
        // a dock for a gate.
        if (c.Goal == YardGoal.Bay) Bay(goal, controller, dial);
        else Finish(goal, controller, c.Title.Contains("RAMP", StringComparison.Ordinal));
        Cones(root, c.Cones, controller);
        return new LevelInfo { PlayerPosition = start.transform, LevelItem = root, CashReward = c.CashReward, Time = c.Time, NoOfChances = c.Chances };
    }

    private static void Bay(SceneObject bay, GameplayControllerCb controller, Image dial)
    {
        // X is the bay's width and Y its length, which runs along local Z.
        var size = CourseGoals.BaySize;
        float hx = size.X / 2, hz = size.Y / 2;
        TruckShowcaseScene.Slab(bay, "Bay Left", new Vector3(-hx, 0.03f, 0), new Vector3(0.2f, 0.01f, size.Y), Marking);
        TruckShowcaseScene.Slab(bay, "Bay Right", new Vector3(hx, 0.03f, 0), new Vector3(0.2f, 0.01f, size.Y), Marking);
        TruckShowcaseScene.Slab(bay, "Bay Stop", new Vector3(0, 0.03f, -hz), new Vector3(size.X, 0.01f, 0.4f), Marking);
        TruckShowcaseScene.Slab(bay, "Bay Entry", new Vector3(0, 0.03f, hz), new Vector3(size.X, 0.01f, 0.2f), Marking);

        // The trigger is inset by 0.2 at each side and 0.5 at each end, so it stays within the
        // painted outline. Centre 1.5 with height 3 makes it reach from the bay's origin level up
        // to 3.
        var box = bay.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = Vector3.UnitY * 1.5f;
        box.size = new Vector3(size.X - 0.4f, 3f, size.Y - 1f);
        var parking = bay.AddComponent<PerfectParking>();
        parking.dial = dial;
        parking.onParked.Bind(controller, nameof(GameplayControllerCb.LevelComplete));
    }

    // The dock is a raised concrete platform with rubber bumpers; the gate is two posts and a banner.
    private static void Finish(SceneObject finish, GameplayControllerCb controller, bool dock)
    {
        if (dock)
        {
            // The platform's front face is at z = -5 + 4 / 2 = -3. The bumpers, 0.2 deep and
            // centred at -2.9, sit flush against it, so moving the dock means moving them too.
            Solid(finish, "Loading Dock", new Vector3(0, 0.6f, -5f), new Vector3(10f, 1.2f, 4f), Dock);
            foreach (float x in stackalloc[] { -1.6f, 1.6f })
                Solid(finish, "Dock Bumper", new Vector3(x, 0.8f, -2.9f), new Vector3(0.5f, 0.5f, 0.2f), Bumper);
            TruckShowcaseScene.Slab(finish, "Dock Line", new Vector3(0, 0.03f, 0), new Vector3(3.4f, 0.01f, 0.2f), Marking);
        }
        else
        {
            foreach (float x in stackalloc[] { -4f, 4f })
                Solid(finish, "Gate Post", new Vector3(x, 2.5f, 0), new Vector3(0.5f, 5f, 0.5f), GatePost);
            Solid(finish, "Gate Banner", new Vector3(0, 5.2f, 0), new Vector3(8.5f, 1f, 0.2f), Color.white);
        }
        // Along Z the dock's trigger covers -2 to 3, ending short of the bumpers at -2.8, while
        // the gate's covers -2 to 0. The gate's half width of 3.5 keeps it between the posts,
        // whose inner faces are at 3.75.
        var trigger = Child("Finish Trigger", finish, new Vector3(0, 1.5f, dock ? 0.5f : -1f), 0);
        var box = trigger.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = dock ? new Vector3(3.4f, 3f, 5f) : new Vector3(7f, 3f, 2f);
        var handler = trigger.AddComponent<CollisionAndTriggerHandler>();
        handler.comparingTag = GameTags.Player;
        handler.isTriggerToBeCalled = true;
        handler.triggerCallBack.Bind(controller, nameof(GameplayControllerCb.ColDetected));
    }

    private static void Cones(SceneObject root, Vector3[] cones, GameplayControllerCb controller)
    {
        var a = CourseAssets.ForRun();
        for (int i = 0; i < cones.Length; i++)
        {
            var cone = Child($"Cone {i + 1}", root, cones[i] + Vector3.UnitY * 0.01f, 0);
            cone.AddComponent<Rigidbody>().mass = 4f;
            var box = cone.AddComponent<BoxCollider>();
            // Half the height as centre puts the collider's base at the cone's own origin. The box
            // is no trigger, so the handler below is switched to collisions and bound to
            // ColDetection, not to the finish's ColDetected.
            box.center = new Vector3(0, 0.375f, 0);
            box.size = new Vector3(0.42f, 0.75f, 0.42f);
            cone.AddComponent<MeshFilter>().mesh = a.coneMesh;
            cone.AddComponent<MeshRenderer>().material = a.cone;
            var handler = cone.AddComponent<CollisionAndTriggerHandler>();
            handler.comparingTag = GameTags.Player;
            handler.isCollisionToBeCalled = true;
            handler.collisionCallBack.Bind(controller, nameof(GameplayControllerCb.ColDetection));
        }
    }

    private static void Solid(SceneObject parent, string name, Vector3 at, Vector3 size, Color colour)
    {
        var solid = TruckShowcaseScene.Slab(parent, name, at, size, colour);
        solid.gameObject.AddComponent<BoxCollider>();
        solid.castShadows = true;
    }

    /// <summary>
    /// Position and heading are local to the parent, so a child with heading 0 keeps its parent's
    /// direction. Degrees become radians here: 90 gives about 1.571.
    /// </summary>
    private static SceneObject Child(string name, SceneObject parent, Vector3 at, float headingDegrees)
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent(parent.transform, false);
        obj.transform.localPosition = at;
        obj.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, headingDegrees * MathF.PI / 180f);
        return obj;
    }
}
