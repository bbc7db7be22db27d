using Korvel.Ui.Colors;

namespace Korvel.Content.Ui;

/// <summary>Authored calls that recolour graphics, for widgets that switch looks by events.</summary>
internal static class Painting
{
    /// <summary>A call, kept on <paramref name="piece"/>, that gives <paramref name="graphics"/> one colour.</summary>
    public static EventExecutionerComponent To(SceneComponent piece, PaintableGraphicsContainer graphics, Color color)
    {
        var painter = piece.With(
            new GraphicsPainterComponent { _painters = [new() { _color = color, _graphicsContainer = graphics }] }
        );
        return piece.With(
            new EventExecutionerComponent { _event = new AuthoredEvent().Add(painter, static p => p.Paint()) }
        );
    }
}
