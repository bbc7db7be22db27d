namespace Korvel.Engine.Ui;

/// <summary>The part of a canvas that masks leave visible: inside <see cref="Area"/> and inside a rounded rectangle.</summary>
public readonly record struct UiClip(Rect Area, Rect Rounded, float Radius)
{
    private static readonly Rect Everywhere = new(-1e5f, -1e5f, 2e5f, 2e5f);

    public static UiClip None { get; } = new(Everywhere, Everywhere, 0);

    internal UiClip Narrowed(RectMask mask, in Matrix3x2 toCanvas)
    {
        var rect = Quads.Enclose(mask.Padding.Shrink(mask.RectTransform.Rect), toCanvas);
        var area = Area.Intersect(rect);
        if (mask.CornerRadius <= 0)
            return this with { Area = area };

        var radius = mask.CornerRadius * new Vector2(toCanvas.M11, toCanvas.M12).Length();
        return new(area, rect, Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2));
    }
}
