using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities.Enablers;

// The file name differs from the type's: DestroyAfter.cs differs only in case, which the build treats as one file.
/// <summary>Removes its object once it has existed <see cref="destroyTime"/> seconds of game time (short-lived effects).</summary>
public sealed class destroyAfter : Behaviour
{
    public float destroyTime = 5;
    public float timer;

    protected override void Update()
    {
        timer += Time.deltaTime;
        if (timer >= destroyTime) Objects.Destroy(gameObject);
    }
}
