namespace Roadhaul.Engine.UI;

/// <summary>Something that tells layout groups and fitters how big its rect wants to be (text, images, groups).</summary>
public interface ILayoutElement
{
    /// <summary>Computes the horizontal sizes; called children first.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Computes the vertical sizes, once the widths are set; children first.</summary>
    void CalculateLayoutInputVertical();

    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }

    /// <summary>Among several elements on one object, the highest priority's values count.</summary>
    int layoutPriority { get; }
}

/// <summary>Something that sets rect sizes and positions during layout (layout groups, content-size fitters).</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
