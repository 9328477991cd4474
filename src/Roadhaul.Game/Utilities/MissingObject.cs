using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities;

/// <summary>The one log line for a scene reference a component needs but was not given.</summary>
public static class MissingObject
{
    public static void Report(Component component, string what) =>
        Log.Error($"{component.GetType().Name} on '{component.name}': {what} is missing, so it does nothing.");
}
