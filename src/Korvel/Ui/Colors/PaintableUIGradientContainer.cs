/*
 * Paints the listed graphics through the base class, then makes each listed gradient run from the
 * same colour at zero alpha to the colour itself.
 */
namespace Korvel.Ui.Colors;

/// <summary>Also fades its gradients from clear to the colour.</summary>
public class PaintableUIGradientContainer : PaintableGraphicsContainer
{
    public List<TwoColorGradient> _gradients = [];

    public override void Paint(Color color)
    {
        base.Paint(color);
        foreach (var gradient in _gradients)
            (gradient.From, gradient.To) = (color.WithAlpha(0), color);
    }

    public override void GetFromSceneObject()
    {
        base.GetFromSceneObject();
        // The Contains check keeps a repeated call from listing the same gradient twice.
        if (Get<TwoColorGradient>() is { } gradient && !_gradients.Contains(gradient))
            _gradients.Add(gradient);
    }
}
