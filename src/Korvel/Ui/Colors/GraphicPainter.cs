namespace Korvel.Ui.Colors;

/// <summary>Applies an authored colouring.</summary>
public abstract class GraphicPainter : SceneComponent
{
    public abstract void Paint();
}
