namespace Korvel.Screens.Hud;

/// <summary>The colours of income texts.</summary>
public sealed class StonksTextColorConfig : AuthoredAsset
{
    public Color TextColorNormal = new(1, 1, 1, 1);

    /// <summary>An income of zero or more.</summary>
    public Color TextColorStonks = new(0.3f, 0.85f, 0.3f, 1);

    /// <summary>A negative income.</summary>
    public Color TextColorNotStonks = new(0.9f, 0.25f, 0.2f, 1);
}
