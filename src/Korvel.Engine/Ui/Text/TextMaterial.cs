namespace Korvel.Engine.Ui;

/// <summary>The finish of a text. Lengths are shares of the font size, so one material suits every size.</summary>
public sealed class TextMaterial : AuthoredAsset
{
    /// <summary>Multiplies the colour of the letters.</summary>
    public Color FaceColor = Color.White;

    public float OutlineWidth;
    public Color OutlineColor = new(0, 0, 0, 1);

    /// <summary>Zero for no shadow. The shadow has the outline's thickness.</summary>
    public Vector2 ShadowOffset;
    public Color ShadowColor = new(0, 0, 0, 0.5f);
}
