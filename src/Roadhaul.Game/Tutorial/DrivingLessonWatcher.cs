using Roadhaul.Engine;
using Roadhaul.Game.LevelPlay;

namespace Roadhaul.Game.Tutorial;

/// <summary>
/// Reports the driving tutorial's current step when the player's truck shows it was done: the
/// engine running, driving off, steering and braking on the move, rolling backwards in reverse,
/// and parking (the bay's dial filled). Only the current step is ever reported. A truck that
/// stands in a bay before the parking step is parking already: the steps before it are passed,
/// so the parking card shows while its dial fills.
/// </summary>
public class DrivingLessonWatcher : Behaviour
{
    /// <summary>Speed that counts as driving off, km/h.</summary>
    public const float DrivingOffKmh = 10f;

    /// <summary>Below this the truck is taken as standing (its brakes hold it there by themselves), km/h.</summary>
    public const float MovingKmh = 3f;

    /// <summary>Steering input that counts as a real turn, of 1.</summary>
    public const float SteeringInput = 0.5f;

    /// <summary>Brake that counts as braking, of 1.</summary>
    public const float Braking = 0.3f;

    /// <summary>Backward speed that counts as reversing, m/s.</summary>
    public const float ReversingMs = 0.5f;

    public TutorialManager? Manager;
    public TutorialCompleteTests? Reports;

    /// <summary>The parking dial, shown while the truck stands in a bay.</summary>
    public SceneObject? ParkingDial;

    private PerfectParking[] bays = [];

    protected override void Start() => bays = Objects.FindObjectsOfType<PerfectParking>();

    protected override void Update()
    {
        if (!Manager.Exists() || Manager!.Finished) return;
        var lesson = (DrivingLesson)Manager.CurrentHelpToShowShownIndex;
        if (lesson < DrivingLesson.Park && InBay)
        {
            Manager.TutorialHelpDidCompleted((int)lesson);
            return;
        }
        if (!Done(lesson)) return;
        switch (lesson)
        {
            case DrivingLesson.Accelerate: Reports?.DriveCarPressed(); break;
            case DrivingLesson.Steer: Reports?.RacePressed(); break;
            case DrivingLesson.Brake: Reports?.BrakePressed(); break;
            case DrivingLesson.Reverse: Reports?.ControlCarPressed(); break;
            default: Manager.TutorialHelpDidCompleted((int)lesson); break;
        }
    }

    /// <summary>The tutorial is over: nothing more to watch.</summary>
    public void AllHelpDone() => Objects.Destroy(this);

    private bool InBay => ParkingDial.Exists() && ParkingDial!.activeInHierarchy;

    private bool Parked()
    {
        foreach (var bay in bays)
            if (bay.Exists() && bay.value >= bay.maxValue) return true;
        return false;
    }

    private bool Done(DrivingLesson lesson)
    {
        if (lesson == DrivingLesson.Park) return Parked();
        var truck = PlayerVehicle.Controller();
        if (truck is null) return false;
        return lesson switch
        {
            DrivingLesson.StartEngine => truck.engineOn,
            DrivingLesson.Accelerate => truck.ForwardSpeed * 3.6f > DrivingOffKmh,
            DrivingLesson.Steer => MathF.Abs(truck.SteerInput) > SteeringInput && truck.Speed > MovingKmh,
            DrivingLesson.Brake => truck.Brake > Braking && truck.Speed > MovingKmh,
            DrivingLesson.Reverse => truck.Gear < 0 && truck.ForwardSpeed < -ReversingMs,
            _ => false,
        };
    }
}
