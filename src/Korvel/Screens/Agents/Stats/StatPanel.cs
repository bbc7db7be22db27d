/*
 * Writes one stat into a row of optional widgets, skipping those that are not assigned. The
 * numeric Show first wakes the row with its icon and title, then UpdateValue formats the number
 * and applies the modified status; the string Show writes ready text and stops there. UpdateValue
 * alone refreshes a row already on show, since it does not reactivate a hidden one. The last
 * status is kept in a field, from which ApplyStatus decides on the prefix icon.
 */
using System.Globalization;
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Screens.Hud;

namespace Korvel.Screens.Agents;

/// <summary>One line of a person's stats: its icon, optionally its title, and its value.</summary>
public class StatPanel : SceneComponent
{
    public const StatFormatType DEFAULT_FORMAT_TYPE = StatFormatType.AsIntegerRoundDown;
    public const ModifiedStatus DEFAULT_MODIFIED_STATUS = ModifiedStatus.NotModified;
    public const string EmptyValue = "—";

    public Image? statIcon;
    public Label? valueText;
    public Image? valuePrefixIcon;
    public bool showName;
    public Label? statName;
    public StatPanelInfoConfig? statInfoConfig;

    private ModifiedStatus _modifiedStatus;

    public void Show(Stat stat, float value, StatFormatType formatType, ModifiedStatus modifiedStatus)
    {
        ShowStat(stat);
        UpdateValue(value, formatType, modifiedStatus);
    }

    /// <summary>A person's weapon on whichever of its panels there are: its range, the area it hits, the time between shots.</summary>
    public static void ShowWeapon(BaseAgentController agent, StatPanel? range, StatPanel? area, StatPanel? attackRate)
    {
        range?.Show(
            Stat.Range,
            agent.GetStat(Stat.Range),
            StatFormatType.AsIntegerRoundDown,
            ModifiedStatus.NotModified
        );
        area?.Show(Stat.Area, agent.GetStat(Stat.Area), StatFormatType.AsIntegerRoundDown, ModifiedStatus.NotModified);
        // Attack time keeps two decimals because rounding down would turn 0.75 into 0.
        attackRate?.Show(
            Stat.AttackTime,
            agent.GetStat(Stat.AttackTime),
            StatFormatType.TwoDigitsAfterDecimal,
            ModifiedStatus.NotModified
        );
    }

    /// <summary>
    /// Neither the stored status nor the prefix icon changes here; a caller reusing a row that had
    /// an arrow can call DisableValuePrefix.
    /// </summary>
    public void Show(Stat stat, string resValue)
    {
        ShowStat(stat);
        if (valueText is not null)
            valueText.Text = resValue;
    }

    public void UpdateValue(float value, StatFormatType formatType, ModifiedStatus modifiedStatus)
    {
        _modifiedStatus = modifiedStatus;
        if (valueText is not null)
            valueText.Text = Format(value, formatType);
        ApplyStatus();
    }

    public void SetTextColor(Color color)
    {
        if (valueText is not null)
            valueText.Color = color;
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>
    /// The format does not affect the dash written here; it is only checked, so an undefined value
    /// throws just as it does in Format.
    /// </summary>
    public void SetEmptyValueText(StatFormatType formatType)
    {
        if (!Enum.IsDefined(formatType))
            throw new ArgumentOutOfRangeException(formatType.ToString());
        if (valueText is not null)
            valueText.Text = EmptyValue;
    }

    public void DisableValuePrefix() => valuePrefixIcon?.SceneObject.SetActive(false);

    /// <summary>
    /// Floor rounds towards negative infinity before the cast, so 2.9 gives "2" and -0.5 gives
    /// "-1", where a bare cast would give "0". Decimal signs follow the current culture.
    /// </summary>
    public static string Format(float value, StatFormatType formatType) =>
        formatType switch
        {
            StatFormatType.TwoDigitsAfterDecimal => value.ToString("0.00", CultureInfo.CurrentCulture),
            StatFormatType.AsIntegerRoundDown => ((int)MathF.Floor(value)).ToString(CultureInfo.CurrentCulture),
            StatFormatType.None => value.ToString(CultureInfo.CurrentCulture),
            _ => throw new ArgumentOutOfRangeException(formatType.ToString()),
        };

    /// <summary>
    /// Reactivates the whole row, which undoes an earlier Hide. The title is touched only when
    /// showName is set, so otherwise it stays as it was laid out.
    /// </summary>
    private void ShowStat(Stat stat)
    {
        SceneObject.SetActive(true);
        if (statIcon is not null)
        {
            statIcon.Sprite = UiHelper.StatIcon(stat);
            statIcon.Enabled = true;
        }
        if (showName && statName is not null)
        {
            statName.Text = UiHelper.StatTitle(stat);
            statName.Enabled = true;
        }
        if (valueText is not null)
            valueText.Enabled = true;
    }

    private void ApplyStatus()
    {
        if (statInfoConfig is null)
            return;
        // The lookup comes before the NotModified exit and uses First, so the config needs a
        // record for NotModified too; a missing one throws.
        var info = statInfoConfig.GetInfo(_modifiedStatus);
        if (_modifiedStatus == ModifiedStatus.NotModified)
        {
            DisableValuePrefix();
            return;
        }
        if (info.HasValuePrefix && valuePrefixIcon is not null)
        {
            valuePrefixIcon.SceneObject.SetActive(true);
            valuePrefixIcon.Sprite = info.ValuePrefixIcon;
        }
    }
}
