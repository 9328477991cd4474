using Roadhaul.Engine;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Game.Utilities.Enablers;

/// <summary>Switches gravity on for its object's body when the countdown runs out, then goes; without a body it goes at once.</summary>
public sealed class EnableGravityAfter : Countdown
{
    private Rigidbody? body;

    protected override void Start()
    {
        base.Start();
        body = GetComponent<Rigidbody>();
    }

    protected override void Update()
    {
        if (body is null)
        {
            Objects.Destroy(this);
            return;
        }
        base.Update();
    }

    protected override void TimeUp()
    {
        body!.useGravity = true;
        Objects.Destroy(this);
    }
}
