namespace Korvel.Ui.Skins;

/// <summary>The two colours of a gradient.</summary>
public sealed class TwoColors
{
    public Color color1 = Color.White;
    public Color color2 = Color.White;

    public TwoColors() { }

    public TwoColors(Color color1, Color color2) => (this.color1, this.color2) = (color1, color2);
}
