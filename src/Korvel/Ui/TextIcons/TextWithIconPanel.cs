using Korvel.Ui.Colors;
using Korvel.Ui.Gradients;
using Korvel.Ui.Skins;

namespace Korvel.Ui.TextIcons;

/// <summary>A text with an icon on a panel whose colour or gradient is picked by index.</summary>
public class TextWithIconPanel : TextWithIcon, ITextWithIconPanelViewer
{
    public PanelType panelType;
    public Graphic? panelColor;
    public Color[] colors = [];
    public AuthoredEvent<Color>? onColorChanged;
    public UIGradientSimple? panelGradient;
    public TwoColors[] gradients = [];
    public AuthoredEvent<TwoColors>? onGradientChanged;

    public virtual void SetupPanelColorByIndex(int index)
    {
        if (panelType == PanelType.Gradient && index >= 0 && index < gradients.Length)
        {
            var chosen = gradients[index];
            if (panelGradient is not null)
            {
                (panelGradient.m_color1, panelGradient.m_color2) = (chosen.color1, chosen.color2);
                // A shown panel would otherwise keep the colours it was drawn with.
                panelGradient.Rebuild();
            }
            onGradientChanged?.Invoke(chosen);
            return;
        }
        if (panelType != PanelType.Gradient && index >= 0 && index < colors.Length)
        {
            if (panelColor is not null)
                panelColor.Color = colors[index];
            onColorChanged?.Invoke(colors[index]);
            return;
        }
        throw new IndexOutOfRangeException(string.Format("{0} не входит в интервал", index));
    }
}
