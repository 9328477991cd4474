using System.Text.RegularExpressions;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.SavedData;

/// <summary>Saved-data keys, tags and scene names are written once, as constants; code elsewhere names the constant.</summary>
public class SharedNamesTests
{
    private static readonly string[] ConstantFiles = ["PlayerDataKeys.cs", "GameTags.cs", "SceneNames.cs", "BuiltInTags.cs"];

    [Fact]
    public void EveryFixedKeyIsListedOnceWithItsType()
    {
        Assert.Equal(PlayerDataKeys.All.Count, PlayerDataKeys.All.Select(k => k.Name).Distinct().Count());
        Assert.Contains(PlayerDataKeys.All, k => k.Name == "QELDSceneToLoadName" && k.Type == Engine.Persistence.PlayerDataType.String);
        Assert.Contains(PlayerDataKeys.All, k => k.Name == "BackgroundMusicVolume" && k.Type == Engine.Persistence.PlayerDataType.Float);
    }

    [Fact]
    public void NoSourceFileWritesAKeyOrTagAsAStringLiteral()
    {
        // A literal where saved data is read or written, or where a tag is set or compared.
        var literal = new Regex(@"(PlayerData(Store)?\??\.\w+\(|GetInt\(|SetInt\(|AddInt\(|HasKey\(|CompareTag\(|WithTag\(|\btag = )\s*""(?<name>\w+)""");
        var names = PlayerDataKeys.All.Select(k => k.Name)
            .Concat(["Player", "PlayerCar", "AI", "Finish", "DamageManager", "GarageVehicle", "MainCamera", "Untagged"]).ToHashSet();
        var offenders = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src"), "*.cs", SearchOption.AllDirectories))
        {
            if (ConstantFiles.Contains(Path.GetFileName(file)) || file.Contains("/obj/") || file.Contains("/bin/")) continue;
            int number = 0;
            foreach (var line in File.ReadLines(file))
            {
                number++;
                var code = line.Split("//")[0];
                if (literal.Matches(code).Any(m => names.Contains(m.Groups["name"].Value))) offenders.Add($"{Path.GetRelativePath(RepositoryRoot(), file)}:{number}: {line.Trim()}");
            }
        }
        Assert.True(offenders.Count == 0, string.Join('\n', offenders));
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Roadhaul.sln"))) return dir.FullName;
        throw new InvalidOperationException("the repository root (Roadhaul.sln) is not above the test's folder");
    }
}
