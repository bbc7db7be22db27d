using Korvel.Agents.Model;
using Korvel.Screens.Agents;
using Stat = Korvel.Agents.Stats.Stat;

namespace Korvel.Screens.Hud;

/// <summary>The weapon a person carries: its picture and name, its range, area and time between shots.</summary>
public sealed class GunLittlePopup : LittlePopup
{
    public Image? gunIcon;
    public Label? gunName;
    public StatPanel? range;
    public StatPanel? area;
    public StatPanel? attackRate;

    public void LoadGun(BaseAgentController agent)
    {
        if (agent.AttackerController?.Weapon?.Config is { } config)
        {
            if (gunIcon is not null)
                gunIcon.Sprite = config.icon;
            if (gunName is not null)
                gunName.Text = config.WeaponName.Localize();
        }
        StatPanel.ShowWeapon(agent, range, area, attackRate);
        SetVisible(true);
    }
}
