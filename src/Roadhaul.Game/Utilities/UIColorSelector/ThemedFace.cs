using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Utilities.UIColorSelector;

/// <summary>
/// A raised button's face in the colour theme: the face keeps its painted shading and takes its colour for the chosen
/// theme from <see cref="Faces"/> (one per theme, in the theme list's order; the first is the face as drawn). A theme
/// number outside the list shows the first.
/// </summary>
[RunInAuthoring]
public sealed class ThemedFace : Behaviour
{
    public Color[] Faces = [];

    protected override void Update()
    {
        if (Faces.Length == 0 || GetComponent<Image>() is not { } face) return;
        int theme = PlayerData.GetInt(PlayerDataKeys.ColorTheme);
        var colour = Faces[theme >= 0 && theme < Faces.Length ? theme : 0];
        if (face.color != colour) face.color = colour;
    }
}
