namespace Korvel.Ui.Handlers;

/// <summary>A rectangle's two anchors, as shares of its parent.</summary>
public sealed class AnchorsInfo
{
    public Vector2 anchorMin;
    public Vector2 anchorMax;

    public static AnchorsInfo Create(RectTransform rect) =>
        new() { anchorMin = rect.AnchorMin, anchorMax = rect.AnchorMax };

    public void ApplyTo(RectTransform rect) => rect.SetAnchors(anchorMin, anchorMax);
}
