using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities.Enablers;

/// <summary>
/// A countdown of <see cref="seconds"/> of game time from the start, restarted each time the component is enabled;
/// when it runs out, <see cref="TimeUp"/> runs (every frame from then on, until the action removes something).
/// </summary>
public abstract class Countdown : Behaviour
{
    public float seconds;
    public float timeLeft;
    public bool isInitialized;

    protected override void Start()
    {
        timeLeft = seconds;
        isInitialized = true;
    }

    protected override void OnEnable() => timeLeft = seconds;

    protected override void Update()
    {
        if (!isInitialized) return;
        timeLeft -= Time.deltaTime;
        if (timeLeft <= 0) TimeUp();
    }

    protected abstract void TimeUp();
}
