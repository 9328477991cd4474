using Roadhaul.Content;
using Roadhaul.Engine;

namespace Roadhaul.Game.Tests.Content;

/// <summary>Content builds scenes; whatever runs in them belongs to Roadhaul.Game.</summary>
public class ContentLayerTests
{
    [Fact]
    public void ContentHoldsNoComponents()
    {
        var components = typeof(GameContent).Assembly.GetTypes()
            .Where(t => typeof(Component).IsAssignableFrom(t))
            .Select(t => t.FullName);
        Assert.Empty(components);
    }
}
