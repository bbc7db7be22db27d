using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Gives a gradient its two colours when its element shows.</summary>
public sealed class UiGradientShowHandler : ElementShowHandler
{
    public TwoColorGradient? gradient;
    public Color color1 = Color.White;
    public Color color2 = Color.White;

    public override void OnShow(UIElement element, TransitionMode transitionMode)
    {
        if (gradient is null)
            return;
        (gradient.From, gradient.To) = (color1, color2);
    }
}
