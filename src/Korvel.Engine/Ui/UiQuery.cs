namespace Korvel.Engine.Ui;

/// <summary>Answers what a person looking at the screen would see there.</summary>
public static class UiQuery
{
    private const float FaintestSeen = 0.05f;

    /// <summary>The graphics on show, back to front. One may be covered by a later one.</summary>
    public static List<T> Visible<T>()
        where T : Graphic
    {
        UiLayout.RebuildAll();
        var found = new List<T>();
        foreach (var layer in UiLayers.Collect())
            AddVisible(layer.Graphics, found);
        return found;
    }

    internal static void AddVisible<T>(ReadOnlySpan<PlacedGraphic> graphics, List<T> found)
        where T : Graphic
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var placed in graphics)
        {
            if (
                placed.Graphic is T graphic
                && placed.Alpha * graphic.Tint.A >= FaintestSeen
                && placed.ToCanvas.GetDeterminant() != 0
                && !placed.IsClippedAway(graphic.RectTransform.Rect)
                && screen.Overlaps(graphic.RectTransform.ScreenRect)
            )
                found.Add(graphic);
        }
    }

    public static List<Label> VisibleLabels() => Visible<Label>().FindAll(label => label.HasVisibleCharacters);

    /// <summary>The middle of a UI object, or the place of a 3D object, in logical pixels.</summary>
    public static Vector2 ScreenCenter(SceneObject target)
    {
        if (target.Transform is RectTransform rect)
            return rect.ScreenRect.Center;

        var camera = Camera.Main ?? throw new InvalidOperationException("There is no camera to see a 3D object with.");
        var point = camera.WorldToScreenPoint(target.Transform.Position);
        return new(point.X, point.Y);
    }

    /// <summary>The front-most graphic that stops the pointer at a screen point.</summary>
    public static Graphic? GraphicAt(Vector2 screenPoint)
    {
        var layers = UiLayers.Collect();
        for (var l = layers.Length - 1; l >= 0; l--)
        {
            var layer = layers[l];
            if (!layer.TryToCanvas(screenPoint, out var point))
                continue;

            if (FrontHit(layer.Graphics, point) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>The front-most of a layer's graphics that stops the pointer at a point of its canvas.</summary>
    internal static Graphic? FrontHit(ReadOnlySpan<PlacedGraphic> graphics, Vector2 canvasPoint)
    {
        for (var g = graphics.Length - 1; g >= 0; g--)
        {
            if (graphics[g].IsHitAt(canvasPoint))
                return graphics[g].Graphic;
        }
        return null;
    }
}
