using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.SceneFlow;

/// <summary>
/// The loading screen's course slide: each time it shows, it pictures the level being loaded (the stored
/// "SelectedLevel"), its picture, caption and goal, so the screen never shows another course than the one
/// about to start. A stored level this screen has no picture for reads as the first, as the level does.
/// </summary>
public class LoadingLevelPicture : Behaviour
{
    public Image? picture;
    public Text? caption;
    public Text? detail;

    /// <summary>Per level, in level order: its picture, caption and goal.</summary>
    public Sprite[] pictures = Array.Empty<Sprite>();
    public string[] captions = Array.Empty<string>();
    public string[] details = Array.Empty<string>();

    private int reportedLevel = int.MinValue;

    protected override void OnEnable() => Show(LoadedLevel());

    private int LoadedLevel()
    {
        int level = PlayerData.GetInt(PlayerDataKeys.SelectedLevel);
        int count = Math.Min(pictures.Length, Math.Min(captions.Length, details.Length));
        if (level >= 0 && level < count) return level;
        if (reportedLevel != level)
        {
            reportedLevel = level;
            Log.Warning($"Stored \"{PlayerDataKeys.SelectedLevel}\" is {level}, but the loading screen pictures {count} levels; showing level 0.");
        }
        return 0;
    }

    private void Show(int level)
    {
        if (level >= pictures.Length || level >= captions.Length || level >= details.Length) return;
        if (picture.Exists()) picture!.sprite = pictures[level];
        if (caption.Exists()) caption!.text = captions[level];
        if (detail.Exists()) detail!.text = details[level];
    }
}
