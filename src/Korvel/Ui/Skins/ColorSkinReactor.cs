/*
 * Tints one graphic with the colour at the skin's index.
 */
namespace Korvel.Ui.Skins;

public sealed class ColorSkinReactor : UiSkinReactor
{
    public Graphic? graphic;
    public Color[] colors = [];

    public override void ActivateSkin(int index)
    {
        if (graphic is not null && index >= 0 && index < colors.Length)
            graphic.Color = colors[index];
    }

    /// <summary>
    /// Overwrites every existing entry with the graphic's present colour, without adding any.
    /// </summary>
    public void BakeCurrentColor()
    {
        if (graphic is not null)
            Array.Fill(colors, graphic.Color);
    }
}
