namespace Korvel.Ui.Texts;

/// <summary>A named colour of the library.</summary>
public sealed class ColorStyle
{
    public string colorName = "";
    public Color color = Color.White;
}
