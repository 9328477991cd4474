using System.Collections;

namespace Roadhaul.Engine;

/// <summary>
/// A component that can be switched on and off, and that schedules calls by method name
/// (<see cref="Invoke"/>, <see cref="InvokeRepeating"/>) and resumable routines.
/// Invocations run in scaled time; both stop when the behaviour is destroyed, and
/// routines also stop when its object is deactivated.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (!destroyed && gameObject is { } obj) obj.world.RefreshEnabled(this);
        }
    }

    internal override bool EnabledSelf => enabledFlag;

    /// <summary>Sets the flag while a scene is read, before any lifecycle call.</summary>
    internal void SetEnabledWithoutCallbacks(bool value) => enabledFlag = value;

    /// <summary>Calls the method of that name (public or private, no parameters) after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => gameObject.world.Invoker.Schedule(this, methodName, delay, -1f);

    /// <summary>Calls the method after <paramref name="delay"/>, then every <paramref name="rate"/> scaled seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) => gameObject.world.Invoker.Schedule(this, methodName, delay, rate);

    /// <summary>Cancels every pending invocation of this behaviour.</summary>
    public void CancelInvoke() => gameObject.world.Invoker.Cancel(this, null);

    /// <summary>Cancels the pending invocations of one method.</summary>
    public void CancelInvoke(string methodName) => gameObject.world.Invoker.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => gameObject.world.Invoker.IsPending(this, methodName);

    public bool IsInvoking() => gameObject.world.Invoker.IsPending(this, null);

    /// <summary>Starts a routine; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => gameObject.world.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null) gameObject.world.Routines.Stop(routine);
    }

    public void StopAllRoutines() => gameObject.world.Routines.StopAll(this);
}
