using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Menus;

/// <summary>A level card's stars: each time the card is shown, as many gold stars as the level's best run earned.</summary>
public class LevelStars : Behaviour
{
    public int level;
    public SceneObject[] stars = Array.Empty<SceneObject>();

    /// <summary>The saved-data key of a level's best star count.</summary>
    public static string Key(int level) => PlayerDataKeys.LevelStarsPrefix + level.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        int earned = PlayerData.GetInt(Key(level));
        for (int i = 0; i < stars.Length; i++) stars[i].SetActive(i < earned);
    }
}
