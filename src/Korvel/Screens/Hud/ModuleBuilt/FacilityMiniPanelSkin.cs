namespace Korvel.Screens.Hud;

/// <summary>The looks of a facility tile: its plate and icon colour per state, its tier badge and its on/off marks.</summary>
public sealed class FacilityMiniPanelSkin
{
    public Sprite? selectedBg;
    public Color selectedIconColor = Color.White;
    public Sprite? builtBg;
    public Color builtIconColor = Color.White;
    public Sprite? notBuiltBg;
    public Color notBuiltIconColor = Color.White;
    public Sprite? finalTierBg;
    public Color finalTierIconColor = Color.White;
    public Sprite? zeroTierUpgradeAvailableIndicator;
    public Sprite? zeroTierUpgradeUnavailableIndicator;
    public Sprite? upgradeAvailableIndicator;
    public Color upgradeAvailableTextColor = Color.White;
    public Sprite? upgradeUnavailableIndicator;
    public Color upgradeUnavailableTextColor = Color.White;
    public Sprite? finalTierUpgradeUnavailableIndicator;
    public Color finalTierUpgradeUnavailableTextColor = Color.White;
    public Sprite? selectionToggleNotBuiltIcon;
    public Sprite? selectionToggleActive;
    public Sprite? selectionToggleInactive;
}
