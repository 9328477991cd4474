/*
 * Checks which folders are chosen for saves and for the startup cache on each desktop system.
 * Every input is passed in: SystemFolders carries the system's paths and a predicate answers
 * whether a saved file exists. The cases therefore run on any one machine without touching its
 * real folders. Native picks the save folder, Cache the cache folder, and Resolve lets an explicit
 * path win.
 */
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Engine.Tests.Persistence;

public class DataFolderTests
{
    private const string Home = "/home/pat";

    // system, XDG_DATA_HOME, the folders that already hold saved data → the data folder chosen
    [Theory]
    [InlineData(DesktopSystem.Linux, null, "", "/home/pat/.local/share/roadhaul")]
    [InlineData(DesktopSystem.Linux, "/data", "", "/data/roadhaul")]
    [InlineData(DesktopSystem.Linux, "relative/data", "", "/home/pat/.local/share/roadhaul")]
    [InlineData(DesktopSystem.Windows, null, "", "/users/pat/roaming/Roadhaul")]
    [InlineData(DesktopSystem.MacOS, null, "", "/home/pat/Library/Application Support/Roadhaul")]
    // Saves an older build left in the Linux folder keep being used until the system's folder has its own.
    [InlineData(DesktopSystem.Windows, null, "/home/pat/.local/share/roadhaul", "/home/pat/.local/share/roadhaul")]
    [InlineData(DesktopSystem.MacOS, "/data", "/data/roadhaul", "/data/roadhaul")]
    [InlineData(DesktopSystem.MacOS, null, "/home/pat/.local/share/roadhaul;/home/pat/Library/Application Support/Roadhaul", "/home/pat/Library/Application Support/Roadhaul")]
    public void EachSystemKeepsSavesInItsOwnFolder(DesktopSystem system, string? xdgData, string holdingSaves, string expected)
    {
        // A relative XDG_DATA_HOME is ignored: "relative/data" gives the same result as null, the
        // folder under Home.
        var folders = new SystemFolders(system, Home, AppData: "/users/pat/roaming", LocalAppData: "/users/pat/local", XdgDataHome: xdgData);
        // Splits the list at semicolons and adds the database's name, since Native asks about the
        // saved file and not about its folder. An empty string gives an empty set, meaning no
        // saves anywhere.
        var saved = holdingSaves.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(f => Path.Combine(f, PlayerDataStore.FileName)).ToHashSet();

        // With saves only in /data/roadhaul, macOS keeps using that folder; when its own folder
        // holds saves too, its own wins.
        Assert.Equal(expected, DataFolder.Native(folders, saved.Contains));
    }

    [Theory]
    [InlineData(DesktopSystem.Linux, null, "/home/pat/.cache/roadhaul")]
    [InlineData(DesktopSystem.Linux, "/tmp/cache", "/tmp/cache/roadhaul")]
    [InlineData(DesktopSystem.Windows, "/tmp/cache", "/users/pat/local/Roadhaul/Cache")]
    [InlineData(DesktopSystem.MacOS, null, "/home/pat/Library/Caches/Roadhaul")]
    public void TheStartupCacheGoesToTheSystemsCacheFolder(DesktopSystem system, string? xdgCache, string expected)
    {
        // The XDG cache path counts on Linux only: the Windows case passes /tmp/cache and still
        // gets the local application data folder.
        var folders = new SystemFolders(system, Home, AppData: "/users/pat/roaming", LocalAppData: "/users/pat/local", XdgCacheHome: xdgCache);

        Assert.Equal(expected, DataFolder.Cache(folders));
    }

    [Theory]
    [InlineData(DesktopSystem.Linux)]
    [InlineData(DesktopSystem.Windows)]
    [InlineData(DesktopSystem.MacOS)]
    public void WithoutAnyRootedFolderThereIsNoChoice(DesktopSystem system)
    {
        // Empty, null and relative paths all count as absent.
        var folders = new SystemFolders(system, Home: "", AppData: "", LocalAppData: null, XdgDataHome: "not/rooted");

        // The predicate claims that saves exist everywhere, yet without a rooted path there is no
        // folder to return.
        Assert.Null(DataFolder.Native(folders, _ => true));
        Assert.Null(DataFolder.Cache(folders));
    }

    [Fact]
    public void WindowsWithoutAnApplicationDataFolderKeepsSavesUnderTheHomeFolder()
    {
        // An empty AppData leaves only the home folder to build on, even though no saves are there
        // yet.
        var folders = new SystemFolders(DesktopSystem.Windows, Home, AppData: "");
        Assert.Equal("/home/pat/.local/share/roadhaul", DataFolder.Native(folders, _ => false));
    }

    [Fact]
    public void AGivenFolderWinsOverTheSystemsChoice()
    {
        // A relative argument is returned as a full path, resolved against the current directory.
        Assert.Equal(Path.GetFullPath("some/where"), DataFolder.Resolve("some/where"));
    }
}
