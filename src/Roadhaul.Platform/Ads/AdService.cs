using Roadhaul.Engine;

namespace Roadhaul.Platform.Ads;

/// <summary>The ad service of the current run: the game's house advertisements unless something else was set.</summary>
public static class AdService
{
    private static readonly RunLocal<IAdService?> current = new(() => null);

    public static IAdService Current
    {
        get => current.Value ??= EngineRun.Current.GetSystem<HouseAdService>();
        set => current.Value = value;
    }
}
