/*
 * Sets both ends of a gradient from the colour pair at the skin's index.
 */
namespace Korvel.Ui.Skins;

public sealed class GradientColorsSkinReactor : UiSkinReactor
{
    public TwoColorGradient? gradient;
    public TwoColors[] colors = [];

    public override void ActivateSkin(int index)
    {
        if (gradient is not null && index >= 0 && index < colors.Length)
            (gradient.From, gradient.To) = (colors[index].color1, colors[index].color2);
    }

    /// <summary>Makes the first skin the gradient's present look.</summary>
    public void BakeCurrentColor()
    {
        // A new pair replaces the old object, so a pair shared with another slot stays unchanged
        // there.
        if (gradient is not null && colors.Length > 0)
            colors[0] = new TwoColors(gradient.From, gradient.To);
    }
}
