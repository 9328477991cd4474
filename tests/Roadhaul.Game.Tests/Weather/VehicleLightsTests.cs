using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.Lighting;
using Roadhaul.Game.Weather;

namespace Roadhaul.Game.Tests.Weather;

public class VehicleLightsTests
{
    [Theory]
    // night, rain, player presses L → headlights on
    [InlineData(false, false, false, false)] // a dry day: off
    [InlineData(true, false, false, true)]   // night: on by themselves
    [InlineData(false, true, false, true)]   // rain: on by themselves
    [InlineData(true, false, true, false)]   // night, switched off by hand
    [InlineData(false, false, true, true)]   // day, switched on by hand
    public void HeadlightsFollowNightAndRainUntilSwitched(bool night, bool rain, bool toggled, bool expectOn)
    {
        using var host = new TestHost().Enter();
        var course = new SceneObject("Lighting").AddComponent<CourseLighting>();
        course.night = night;
        course.Apply();
        var weather = new SceneObject("Rain");
        weather.SetActive(false);
        weather.AddComponent<WetWeather>();
        weather.SetActive(rain);
        var truck = new SceneObject("Truck");
        var lamp = new SceneObject("Beam").AddComponent<Light>();
        lamp.type = LightType.Spot;
        var lights = truck.AddComponent<VehicleLights>();
        lights.headlights = new[] { lamp };
        host.Frames(2);
        if (toggled) host.Tap(VehicleLights.ToggleKey);
        host.Frames(2);
        Assert.Equal(expectOn, lights.HeadlightsOn);
        Assert.Equal(expectOn ? lights.headlightIntensity : 0f, lamp.intensity);
    }
}
