using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Diagnostics;

public class LogAndApplicationTests
{
    [Fact]
    public void FileLogRotatesAndKeepsThreeOldFiles()
    {
        using var folder = new TempDataFolder();
        var path = folder.File("roadhaul.log");
        using (var sink = new FileLogSink(path, maxBytes: 200))
            for (int i = 0; i < 100; i++) sink.Write(new LogEntry(DateTime.Now, LogLevel.Info, $"line {i} " + new string('x', 40)));
        var files = Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(new[] { "roadhaul.1.log", "roadhaul.2.log", "roadhaul.3.log" }, files.Where(f => f != "roadhaul.log"));
        Assert.True(new FileInfo(folder.File("roadhaul.1.log")).Length >= 200);
        Assert.Contains("line 99", File.ReadAllText(folder.File("roadhaul.1.log")) + (File.Exists(path) ? File.ReadAllText(path) : ""));
    }

    [Fact]
    public void HostWritesItsLogFileInTheDataFolder()
    {
        using var host = new TestHost();
        host.Enter();
        Log.Warning("wheel came off");
        host.Frames(1);
        Assert.True(host.Logged("wheel came off", LogLevel.Warning));
        host.Host.Shutdown();
        Assert.Contains("wheel came off", File.ReadAllText(Path.Combine(host.DataFolder, "roadhaul.log")));
    }

    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/a?b=c d", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.com; rm -rf ~", false)]
    [InlineData("", false)]
    public void OpenUrlAcceptsOnlyWebAddresses(string url, bool opened)
    {
        using var host = new TestHost();
        host.Enter();
        var seen = new List<Uri>();
        host.Run.Application.UrlOpener = seen.Add;
        Assert.Equal(opened, Application.OpenURL(url));
        Assert.Equal(opened ? 1 : 0, seen.Count);
    }

    [Fact]
    public void WorkPostedFromAnotherThreadRunsOnTheMainThreadNextFrame()
    {
        using var host = new TestHost();
        host.Enter();
        int mainThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;
        var poster = new Thread(() => host.Run.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        poster.Start();
        poster.Join();
        Assert.Equal(-1, ranOn);
        host.Frames(1);
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void QualityLevelsAreNamedAndClamped()
    {
        using var host = new TestHost();
        host.Enter();
        Assert.Equal(new[] { "Low", "Medium", "High", "Auto" }, QualitySettings.names);
        QualitySettings.SetQualityLevel(0, true);
        Assert.Equal(0, QualitySettings.GetQualityLevel());
        QualitySettings.SetQualityLevel(9, true);
        Assert.Equal(3, QualitySettings.GetQualityLevel());
        Assert.True(host.Run.Quality.IsAuto);
    }

    [Fact]
    public void QuitEndsTheHeadlessRun()
    {
        using var host = new TestHost();
        host.Enter();
        Application.Quit();
        host.Frames(10);
        Assert.True(host.Host.QuitRequested);
        Assert.Equal(0, host.Host.Frames);
    }
}
