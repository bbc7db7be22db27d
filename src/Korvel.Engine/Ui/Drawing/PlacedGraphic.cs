/*
 * Pairs a graphic with its inherited state, so that culling and hit tests need not climb the
 * hierarchy again.
 */
namespace Korvel.Engine.Ui;

/// <summary>A graphic with all that it inherits from the objects above it.</summary>
internal readonly record struct PlacedGraphic(
    Graphic Graphic,
    Matrix3x2 ToCanvas,
    float Alpha,
    UiClip Clip,
    bool CanBeHit
)
{
    public bool IsClippedAway(Rect localBounds) =>
        Clip.Area.Width <= 0 || Clip.Area.Height <= 0 || !Clip.Area.Overlaps(Quads.Enclose(localBounds, ToCanvas));

    /// <summary>
    /// A matrix flattened to nothing, as by a scale of 0, has no inverse, so its graphic is not
    /// hit.
    /// </summary>
    public bool IsHitAt(Vector2 canvasPoint) =>
        CanBeHit
        && Graphic.RaycastTarget
        && Clip.Area.Contains(canvasPoint)
        && Matrix3x2.Invert(ToCanvas, out var toLocal)
        && Graphic.RectTransform.Rect.Contains(Vector2.Transform(canvasPoint, toLocal));
}
