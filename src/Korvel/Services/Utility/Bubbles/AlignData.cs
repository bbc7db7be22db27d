namespace Korvel.Services.Utility;

/// <summary>Where a bubble is to open, in interface world units; rectangles are (x, y) lower left, then width and height.</summary>
public struct AlignData
{
    public AlignMode mode;
    public Rect anchorRect;

    /// <summary>The gap kept between the anchor and the bubble.</summary>
    public float anchorOffset;

    public Rect screenRect;

    /// <summary>The margin kept from the edges of <see cref="screenRect"/>.</summary>
    public float screenEdgeOffset;
}
