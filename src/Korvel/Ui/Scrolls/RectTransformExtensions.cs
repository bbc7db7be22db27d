namespace Korvel.Ui.Scrolls;

public static class RectTransformExtensions
{
    /// <summary>The rectangle on screen, from its centre; assumes a centred pivot on a screen canvas.</summary>
    public static Rect ToScreenSpaceRect(this RectTransform rect)
    {
        var scale = rect.WorldScale;
        var size = rect.Size * new Vector2(scale.X, scale.Y);
        var position = rect.Position;
        return new(position.X - size.X / 2, position.Y - size.Y / 2, size.X, size.Y);
    }
}
