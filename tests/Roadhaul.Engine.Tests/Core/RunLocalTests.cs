using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Core;

public class RunLocalTests
{
    private static readonly RunLocal<bool> flag = new(false);
    private static readonly RunLocal<string?> text = new(() => null);

    [Fact]
    public void ValuesOfDifferentTypesKeepTheirOwnSlots()
    {
        using var host = new TestHost().Enter();
        flag.Value = true;
        text.Value = "kept";
        Assert.True(flag.Value);
        Assert.Equal("kept", text.Value);

        using var other = new TestHost().Enter();
        Assert.False(flag.Value);
        Assert.Null(text.Value);
    }
}
