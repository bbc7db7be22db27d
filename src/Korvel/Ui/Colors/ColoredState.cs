using Korvel.Ui.Gradients;
using Korvel.Ui.Skins;

namespace Korvel.Ui.Colors;

/// <summary>One graphic's two looks, a flat colour or a gradient each, with an event for each look.</summary>
public sealed class ColoredState
{
    public PanelType panelType;
    public Graphic? graphic;
    public Color firstColor = Color.White;
    public Color secondColor = Color.White;
    public UIGradientSimple? panelGradient;
    public TwoColors firstGradient = new();
    public TwoColors secondGradient = new();

    /// <summary>Only whether the two events are worth looking at when authoring.</summary>
    public bool callbacksAvailable;
    public AuthoredEvent? OnFirstColorCallback;
    public AuthoredEvent? OnSecondColorCallback;

    /// <summary>A graphic's two looks, one flat colour each.</summary>
    public static ColoredState Flat(Graphic graphic, Color first, Color second) =>
        new()
        {
            panelType = PanelType.Color,
            graphic = graphic,
            firstColor = first,
            secondColor = second,
        };

    public void OnUpdate(bool isFirst)
    {
        switch (panelType)
        {
            case PanelType.Color:
                if (graphic is not null)
                    graphic.Color = isFirst ? firstColor : secondColor;
                break;
            case PanelType.Gradient:
                var colors = isFirst ? firstGradient : secondGradient;
                if (panelGradient is not null)
                {
                    (panelGradient.m_color1, panelGradient.m_color2) = (colors.color1, colors.color2);
                    panelGradient.Rebuild();
                }
                break;
            default:
                return;
        }
        (isFirst ? OnFirstColorCallback : OnSecondColorCallback)?.Invoke();
    }
}
