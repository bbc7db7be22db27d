/*
 * Fills the combat part of an agent's screen. OnShow keeps the shown object as the agent, has
 * DisplayStats write the numbers, and then picks the armed or unarmed look by whether the agent
 * has a weapon. The armed path falls back to a text when there is no icon to draw. Each widget
 * reference may be null, and its step is then passed over.
 */
using Korvel.Agents.Model;
using Korvel.Agents.NewStats;
using Korvel.Screens.Agents;
using Korvel.Services.Localizations;
using Korvel.Ui.Screens;
using Stat = Korvel.Agents.Stats.Stat;

namespace Korvel.Recruits.Panels;

/// <summary>How a person fights: his power with its bonus, his weapon's range, area and time between shots, and the weapon.</summary>
public sealed class CombatStatsPanel : UIElement
{
    public const string MissingIconText = "Weapon icon is missing";

    public StatPanel? power;
    public StatPanel? range;
    public StatPanel? area;
    public StatPanel? attackRate;
    public Image? weaponIcon;
    public SceneObject? armedBackground;
    public SceneObject? unarmedBackground;
    public Label? unarmedText;
    public LocalizableText unarmedLocalizableText = new();

    private BaseAgentController? _agent;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        try
        {
            // Any other object gives null here: DisplayStats then leaves the stat widgets as they
            // were, and the unarmed look is chosen.
            _agent = obj as BaseAgentController;
            DisplayStats();
            if (_agent?.AttackerController?.Weapon is not null)
                SetWeaponIconArmed();
            else
                SetWeaponIconUnarmed();
        }
        catch (Exception error)
        {
            Log.Error(error.Message + error.StackTrace, this);
        }
    }

    public void DisplayStats()
    {
        if (_agent is not { } agent)
            return;
        // Without Stats the plain power stat is wrapped with 0 as the second argument, so the same
        // display path serves both cases.
        var powerValue = agent.Stats?.Power.Value ?? new StatValue(agent.GetStat(Stat.Power), 0);
        power?.Show(Stat.Power, powerValue.Total, StatFormatType.AsIntegerRoundDown, GetModifiedStatus(powerValue));
        StatPanel.ShowWeapon(agent, range, area, attackRate);
    }

    /// <summary>
    /// The Modified flag is tested first, so Bonus counts only when it is set: 2 gives Increased,
    /// while -2 and also 0 give Decreased.
    /// </summary>
    public static ModifiedStatus GetModifiedStatus(StatValue value) =>
        !value.Modified ? ModifiedStatus.NotModified
        : value.Bonus > 0 ? ModifiedStatus.Increased
        : ModifiedStatus.Decreased;

    public void SetWeaponIconArmed()
    {
        try
        {
            unarmedBackground?.SetActive(false);
            armedBackground?.SetActive(true);
            var icon = _agent?.FighterController?.Weapon?.Config.icon;
            if (icon is null)
            {
                // The armed background, switched on above, stays on; only the icon gives way to
                // the text.
                SetWeaponIconMissing();
                return;
            }
            unarmedText?.SceneObject.SetActive(false);
            if (weaponIcon is null)
                return;
            weaponIcon.SceneObject.SetActive(true);
            weaponIcon.Sprite = icon;
        }
        catch (Exception error)
        {
            Log.Error(error.Message + error.StackTrace, this);
        }
    }

    public void SetWeaponIconUnarmed()
    {
        unarmedBackground?.SetActive(true);
        armedBackground?.SetActive(false);
        weaponIcon?.SceneObject.SetActive(false);
        if (unarmedText is null)
            return;
        unarmedText.SceneObject.SetActive(true);
        unarmedText.Text = unarmedLocalizableText.Localize();
    }

    /// <summary>
    /// Leaves both backgrounds alone, so the caller must already have set them.
    /// </summary>
    public void SetWeaponIconMissing()
    {
        weaponIcon?.SceneObject.SetActive(false);
        if (unarmedText is null)
            return;
        unarmedText.SceneObject.SetActive(true);
        unarmedText.Text = MissingIconText;
    }
}
