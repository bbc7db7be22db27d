using Korvel.Ui.Skins;

namespace Korvel.Screens.Hud;

/// <summary>Switches the facility tiles' skin with the screen's.</summary>
public sealed class FacilityMiniPanelReactor : UiSkinReactor
{
    public FacilityMiniPanelConfig? config;

    public override void ActivateSkin(int index) => config?.ActivateSkin(index);
}
