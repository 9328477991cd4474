using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell.DailyRewards;
using static Roadhaul.Content.UI.AppShell.AppDialogParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.UI.AppShell;

/// <summary>
/// The daily reward dialogue's template: a week of reward cells, the claim button, and the countdown to
/// the next day's reward. The week's rewards are <see cref="Week"/>.
/// </summary>
public static class DailyRewardDialogBuilder
{
    public const string Name = "DailyRewardDialogue";

    private static readonly Vector2 CellSize = new(184, 250);

    /// <summary>The seven days of the cycle: coins that grow through the week, diamonds on days 4 and 7.</summary>
    public static DailyReward[] Week() =>
    [
        Coins(100), Coins(150), Coins(200), Diamonds(2), Coins(300), Coins(400), Diamonds(5),
    ];

    private static DailyReward Coins(int amount) => new() { Reward = RewardType.Coins, CoinsToGive = amount, Icon = AppShellLooks.Coin.Sprite };
    private static DailyReward Diamonds(int amount) => new() { Reward = RewardType.Diamonds, DiamondsToGive = amount, Icon = AppShellLooks.Diamond.Sprite };

    /// <summary>Builds the template, inactive, under <paramref name="canvas"/>; a <see cref="DailyRewardsHandler"/> copies it.</summary>
    public static SceneObject Build(Transform canvas)
    {
        var (root, panel) = AppDialogParts.Dialog(canvas, Name, new Vector2(1560, 720), "DAILY REWARDS", "Come back every day: the reward grows through the week.");
        var dialog = root.gameObject.AddComponent<DailyRewardDialogueHandler>();
        dialog.Rewards = Week();

        var cells = Rect("Cells", panel, UIPlace.Centre(new Vector2(0, 40), new Vector2(1440, CellSize.Y)));
        var row = cells.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 18;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        dialog.RewardCellsParent = cells;
        dialog.RewardCellPrefab = Cell(panel);

        var claim = Rect("Claim", panel, UIPlace.Centre(new Vector2(0, -250), new Vector2(600, 140)));
        var glow = Image("ClaimGlow", claim, UIPlace.Centre(Vector2.Zero, new Vector2(560, 200)), AppShellLooks.ClaimGlow);
        AppDialogParts.Button("ClaimButton", claim, Vector2.Zero, new Vector2(380, 100), "CLAIM", AppShellLooks.Primary, dialog, nameof(DailyRewardDialogueHandler.ClaimDailyReward));
        dialog.Claim = claim.gameObject;
        dialog.ClaimObjectGlow = glow.gameObject;

        var wait = Rect("NoClaim", panel, UIPlace.Centre(new Vector2(0, -250), new Vector2(700, 150)));
        Label("NextIn", wait, UIPlace.Centre(new Vector2(0, 44), new Vector2(700, 40)), "Next reward in", AppShellLooks.Subtitle);
        dialog.TimeDisplay = Label("TimeDisplay", wait, UIPlace.Centre(new Vector2(0, -18), new Vector2(700, 80)), "00:00:00", AppShellLooks.Countdown);
        dialog.NoClaim = wait.gameObject;
        wait.gameObject.SetActive(false);

        CloseButton(panel, dialog, nameof(DailyRewardDialogueHandler.CloseButtonPressed));
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    // One day's cell template, kept hidden inside the dialogue; each day gets a copy.
    private static SceneObject Cell(Transform parent)
    {
        var cell = Image("RewardCell", parent, UIPlace.Centre(Vector2.Zero, CellSize), AppShellLooks.Cell);
        cell.GetComponent<Outline>()!.enabled = false;
        var ui = cell.gameObject.AddComponent<DailyRewardUI>();
        ui.UpcomingColor = UIPalette.Sky;
        ui.Heading = Label("Heading", cell.transform, UIPlace.At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(CellSize.X - 16, 40)), "Day", AppShellLooks.CellHeading);
        ui.Icon = Image("Icon", cell.transform, UIPlace.Centre(new Vector2(0, 16), new Vector2(96)), AppShellLooks.Coin);
        ui.Ammount = Label("Ammount", cell.transform, UIPlace.Centre(new Vector2(0, -56), new Vector2(CellSize.X - 16, 44)), "0", AppShellLooks.CellAmount);
        ui.Name = Label("Name", cell.transform, UIPlace.Centre(new Vector2(0, -94), new Vector2(CellSize.X - 16, 30)), "Coins", AppShellLooks.CellName);
        var claimed = Image("Claimed", cell.transform, UIPlace.Fill(), AppShellLooks.ClaimedVeil);
        Image("Tick", claimed.transform, UIPlace.Centre(new Vector2(0, 10), new Vector2(110)), AppShellLooks.ClaimedTick);
        claimed.gameObject.SetActive(false);
        ui.Claimed = claimed.gameObject;
        cell.gameObject.SetActive(false);
        return cell.gameObject;
    }
}
