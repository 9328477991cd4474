using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.Menus;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Menus;

public class FrameworkSettingsTests
{
    [Fact]
    public void TheGettersAnswerTheShippedValues()
    {
        Assert.True(QELDGameplaySettings.getDailyRewardsAllowed());
        Assert.True(QELDGameplaySettings.getAlwaysShowDailyRewardOnStart());
        Assert.Equal(24f, QELDGameplaySettings.getHoursToCheckBeforeNextReward());
        Assert.Empty(QELDGameplaySettings.getProducts());
        Assert.Equal("MainMenu", QELDGameplaySettings.getMAIN_MENU_NAME());
        Assert.Equal(0, QELDGameplaySettings.getButtonsTypeInLevelSelectionIndex());
        Assert.Equal(60, QELDGameplaySettings.getTargetFrameRate());
        Assert.Equal(0, QELDGameplaySettings.getvSyncType());
        using (new TestHost().Enter()) Assert.Equal(0, QELDGameplaySettings.getTotalNoOfLevels());   // a run without the game's content has no levels
        Assert.Equal(10, new QELDGameplaySettings().TotalLevels);   // a new asset's field, which the getter does not consult

        var settings = new QELDGameplaySettings { Products = new[] { new ProductInfo { ProductId = 7 }, new ProductInfo(), new ProductInfo { ProductId = 7 } } };
        settings.RefreshProductIds();
        Assert.Equal(new[] { 0, 1, 2 }, settings.Products.Select(p => p.ProductId));
    }

    [Fact]
    public void InitializeSettingsStoresTheCataloguesLevelCountAndSetsTheFrameRate()
    {
        using var host = new TestHost(setup: global::Roadhaul.Content.GameContent.Setup).Enter();
        PlayerData.SetInt(PlayerDataKeys.TotalLevels, 3);
        QualitySettings.vSyncCount = 1;
        new SceneObject("Bridge").AddComponent<AdInitializer>().InitializeSettings();
        Assert.Equal(global::Roadhaul.Content.Gameplay.LevelCatalog.Shipped.Length, PlayerData.GetInt(PlayerDataKeys.TotalLevels));
        Assert.Equal((60, 0), (Application.targetFrameRate, QualitySettings.vSyncCount));
        Assert.True(host.Logged("Initializing Frame Rate"));
    }

    [Fact]
    public void TheBridgeStateBelongsToOneRun()
    {
        using var first = new TestHost().Enter();
        Assert.Equal((false, 10, -1f), (AdInitializer.DailyRewardCheck, AdInitializer.TotalFailuresToTest, AdInitializer.LastTime));
        AdInitializer.DailyRewardCheck = true;
        using var second = new TestHost().Enter();
        Assert.False(AdInitializer.DailyRewardCheck);
        first.Enter();
        Assert.True(AdInitializer.DailyRewardCheck);
    }

    [Fact]
    public void TheThreeLinksOpenTheAddressesOfTheShippedSettingsFile()
    {
        using var host = new TestHost().Enter();
        var opened = new List<string>();
        host.Run.Application.UrlOpener = uri => opened.Add(uri.AbsoluteUri);
        AdInitializer.RateUsButtonPress();
        AdInitializer.MoreAppsButtonPress();
        AdInitializer.PrivacyPolicyButtonPress();
        Assert.Equal(3, opened.Count);
        Assert.Equal(3, opened.Distinct().Count());
        Assert.All(opened, url => Assert.StartsWith("https://", url));
    }

    [Theory]
    [InlineData(null)]                                      // no settings file
    [InlineData("{ not json")]                              // unreadable
    [InlineData("{\"RateUs\":\"\",\"MoreApps\":\"ftp://x\"}")] // empty and non-web addresses
    [InlineData("{\"RateUs\":\"https://evil.example/roadhaul\",\"MoreApps\":\"https://roadhaul.example/store/developer\",\"PrivacyPolicy\":\"https://roadhaul.example/privacy\"}")] // a replaced file sending one button elsewhere
    [InlineData("{\"RateUs\":\"https://roadhaul.example@evil.example/\",\"MoreApps\":\"\",\"PrivacyPolicy\":\"\"}")]                 // another host dressed up as ours
    [InlineData("{\"RateUs\":\"https://roadhaul.example.evil.example/\",\"MoreApps\":\"\",\"PrivacyPolicy\":\"\"}")]
    [InlineData("{\"RateUs\":\"https://roadhaul.example/store/roadhaul\",\"Privacy\":\"https://roadhaul.example/privacy\"}")] // a misspelt key
    public void ABadSettingsFileIsLoggedAndOpensNothing(string? file)
    {
        using var host = new TestHost().Enter();
        host.Run.Resources.Folder = Path.Combine(host.DataFolder, "no-resources");
        if (file is not null) host.Run.Resources.Register(AppLinks.ResourcePath, new TextAsset(file));
        var opened = new List<string>();
        host.Run.Application.UrlOpener = uri => opened.Add(uri.AbsoluteUri);
        AdInitializer.RateUsButtonPress();
        AdInitializer.MoreAppsButtonPress();
        AdInitializer.PrivacyPolicyButtonPress();
        Assert.Empty(opened);
        Assert.Contains(host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(AppLinks.ResourcePath));
    }

    [Fact]
    public void TheAllowedHostsAreThoseOfTheShippedSettingsFile()
    {
        using var host = new TestHost().Enter();
        var shipped = AppLinks.Load();
        var hosts = new[] { shipped.RateUs, shipped.MoreApps, shipped.PrivacyPolicy }.Select(a => new Uri(a).IdnHost).Distinct().Order();
        Assert.Equal(AppLinks.AllowedHosts.Order(), hosts);
    }

    [Fact]
    public void MissingSettingsAssetsAreEmptyNotAbsent()
    {
        using var host = new TestHost().Enter();
        Assert.Same(QELDSettings.Instance, QELDSettings.Instance);
        Assert.Equal("", QELDSettings.getANDROID_PACKAGE());
        Assert.Empty(DeleteProjectFilesUtility.Instance.GetAllAssetsPaths());
    }

    [Theory]
    [InlineData(20, -50, 0)]                      // a spend stops at zero
    [InlineData(500, -500, 0)]
    [InlineData(20, int.MinValue, 0)]
    [InlineData(int.MaxValue - 10, 1000, int.MaxValue)]   // a grant stops at the top instead of wrapping
    [InlineData(-30, -10, -30)]                   // a balance already below zero is not raised by a spend
    public void AddingCoinsStaysWithinZeroAndTheTop(int balance, int amount, int expected)
    {
        using var host = new TestHost().Enter();
        PlayerData.SetInt(PlayerDataKeys.TotalCoins, balance);
        var coins = new SceneObject("Coins").AddComponent<CoinsManager>();
        coins.AddCoins(amount);
        Assert.Equal(expected, PlayerData.GetInt(PlayerDataKeys.TotalCoins));
        Assert.Equal(expected, coins.CoinsCount);
    }
}
