namespace Korvel.Engine.Ui;

/// <summary>
/// The UI as it stands at one moment, flattened once, for reading many answers while nothing runs in between: what is
/// on show and what stops the pointer where. It does not follow later changes; take a new one after a frame.
/// </summary>
public sealed class ScreenStill
{
    private readonly List<Layer> _layers = [];
    private List<Graphic>? _drawn;
    private List<Label>? _labels;

    private ScreenStill() { }

    /// <summary>Brings the layout up to date, then flattens the canvases as a frame would draw them.</summary>
    public static ScreenStill Take()
    {
        UiLayout.RebuildAll();
        var still = new ScreenStill();
        foreach (var layer in UiLayers.Collect())
        {
            var isSeen = Matrix3x2.Invert(layer.ToScreen(), out var toCanvas);
            still._layers.Add(new(isSeen, toCanvas, layer.Graphics.ToArray()));
        }
        return still;
    }

    /// <summary>Every graphic on show, back to front, as <see cref="UiQuery.Visible{T}"/> finds them.</summary>
    public IReadOnlyList<Graphic> Drawn => _drawn ??= Visible<Graphic>();

    /// <summary>The labels on show with something to read, back to front.</summary>
    public IReadOnlyList<Label> Labels => _labels ??= Visible<Label>().FindAll(label => label.HasVisibleCharacters);

    public List<T> Visible<T>()
        where T : Graphic
    {
        var found = new List<T>();
        foreach (var layer in _layers)
            UiQuery.AddVisible(layer.Graphics, found);
        return found;
    }

    /// <summary>The front-most graphic that stops the pointer at a screen point, as <see cref="UiQuery.GraphicAt"/> finds it.</summary>
    public Graphic? GraphicAt(Vector2 screenPoint)
    {
        for (var l = _layers.Count - 1; l >= 0; l--)
        {
            var layer = _layers[l];
            if (
                layer.IsSeen
                && UiQuery.FrontHit(layer.Graphics, Vector2.Transform(screenPoint, layer.ToCanvas)) is { } hit
            )
                return hit;
        }
        return null;
    }

    private sealed record Layer(bool IsSeen, Matrix3x2 ToCanvas, PlacedGraphic[] Graphics);
}
