namespace Korvel.Screens.Hud;

/// <summary>The facility tiles' skins, one of them active.</summary>
public sealed class FacilityMiniPanelConfig : AuthoredAsset
{
    public FacilityMiniPanelSkin[] skins = [];
    public int index;

    /// <summary>An index past the skins falls back to the first.</summary>
    public void ActivateSkin(int index) => this.index = index < skins.Length ? index : 0;

    public FacilityMiniPanelSkin GetSkin() => skins[index];
}
