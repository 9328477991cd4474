using Roadhaul.Content.Gameplay.Courses;
using Roadhaul.Content.Gameplay.Environment;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.Lighting;
using Roadhaul.Game.Weather;

namespace Roadhaul.Game.Tests.Weather;

public class RainLightingTests
{
    [Theory]
    [InlineData(false)] // a clear afternoon
    [InlineData(true)]  // the night delivery
    public void RainSwitchesTheCourseToItsWetLightAndStoppingItPutsEverythingBack(bool night)
    {
        using var host = new TestHost();
        host.LoadBuilt("Rainy", () =>
        {
            CourseEnvironment.Build(new SceneObject("Course"), night, levelIndex: 2);
            RainBuilder.Build(null);
        });
        host.Frames();
        var lighting = Objects.FindObjectOfType<CourseLighting>()!;
        var sun = lighting.clear.sun!;
        var rain = Objects.FindObjectOfType<WetWeather>(includeInactive: true)!.gameObject;
        var asphalt = CourseAssets.ForRun().asphalt;
        var dry = (asphalt.color, asphalt.glossiness);
        var state = RenderSettings.State;
        Assert.Equal((lighting.clear.ambientLight, lighting.clear.skybox, lighting.clear.sunIntensity), (state.ambientLight, state.skybox, sun.intensity));

        rain.SetActive(true);
        Assert.Equal((lighting.rain.ambientLight, lighting.rain.fogColor, lighting.rain.skybox), (state.ambientLight, state.fogColor, state.skybox));
        Assert.True(sun.intensity < lighting.clear.sunIntensity, "the sun dims under rain");
        Assert.True(asphalt.color.r < dry.color.r && asphalt.glossiness > dry.glossiness, "the road looks wet");

        rain.SetActive(false);
        Assert.Equal((lighting.clear.ambientLight, lighting.clear.fogColor, lighting.clear.skybox), (state.ambientLight, state.fogColor, state.skybox));
        Assert.Equal(lighting.clear.sunIntensity, sun.intensity);
        Assert.Equal(dry, (asphalt.color, asphalt.glossiness));
    }
}
