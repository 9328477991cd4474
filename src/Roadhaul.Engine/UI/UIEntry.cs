namespace Roadhaul.Engine.UI;

/// <summary>One graphic in draw order, with what its ancestors decided: clip rectangle, group alpha, whether hits may land on it.</summary>
internal struct UIEntry
{
    public Graphic graphic;
    public bool clipped;
    public Rect clip;
    public float alpha;
    public bool blocksRaycasts;
    public bool draw;
}
