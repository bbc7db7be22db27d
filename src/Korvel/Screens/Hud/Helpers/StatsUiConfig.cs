/*
 * Maps each stat to what the screen draws for it, through three independent switches: picture,
 * background and title. Each switch has its own fallback, so a stat may have a picture of its own
 * yet share the standard background and go by its plain name. UiHelper holds the config and passes
 * its static StatIcon, StatBackground and StatTitle on to it, and reads the colour fields directly
 * for money, changes and styled text. A stat that is added later needs an arm in each switch, or
 * it shows that switch's fallback.
 */
using Korvel.Agents.Stats;
using Korvel.Services.Localizations;

namespace Korvel.Screens.Hud;

/// <summary>The picture, background and title of each stat, and the colours of changes.</summary>
public sealed class StatsUiConfig : AuthoredAsset
{
    /// <summary>
    /// A picture left unassigned stays null and is returned as null; temp stands in only for stats
    /// that no arm names, not for empty fields.
    /// </summary>
    public Sprite? cash;
    public Sprite? income;
    public Sprite? time;
    public Sprite? energy;
    public Sprite? water;
    public Sprite? food;
    public Sprite? joy;
    public Sprite? comfort;
    public Sprite? work;
    public Sprite? health;
    public Sprite? armor;
    public Sprite? perception;
    public Sprite? speed;
    public Sprite? range;
    public Sprite? area;
    public Sprite? attackRate;
    public Sprite? power;
    public Sprite? gold;

    public Sprite? foodBackground;
    public Sprite? joyBackground;
    public Sprite? comfortBackground;
    public Sprite? healthBackground;
    public Sprite? perceptionBackground;
    public Sprite? speedBackground;
    public Sprite? powerBackground;

    public LocalizableText? energyTitle;
    public LocalizableText? waterTitle;
    public LocalizableText? foodTitle;
    public LocalizableText? joyTitle;
    public LocalizableText? comfortTitle;
    public LocalizableText? workTitle;
    public LocalizableText? healthTitle;
    public LocalizableText? armorTitle;
    public LocalizableText? perceptionTitle;
    public LocalizableText? speedTitle;
    public LocalizableText? rangeTitle;
    public LocalizableText? areaTitle;
    public LocalizableText? attackRateTitle;
    public LocalizableText? powerTitle;
    public LocalizableText? goldTitle;

    public LocalizableText? notEnoughEnergyTitle;
    public LocalizableText? notEnoughWaterTitle;
    public Sprite? safeCapacity;
    public Sprite? attention;
    public Sprite? repairTime;
    public Sprite? towerHealth;
    public Sprite? towerDamage;
    public Sprite? towerReload;
    public Sprite? towerAttackDistance;
    public Sprite? towerAttackWarning;
    public Sprite? standardSpriteBackground;
    public Sprite? temp;

    /// <summary>
    /// Positive here means welcome, not upward: UiHelper.DeltaColor gives this colour to a drop in
    /// Stat.Time.
    /// </summary>
    public Color positiveDeltaColor = new(0.3f, 0.85f, 0.3f, 1);
    public Color negativeDeltaColor = new(0.9f, 0.25f, 0.2f, 1);
    public Color zeroColor = new(1, 1, 1, 1);
    /// <summary>
    /// Only red, green and blue reach the colour tag that UiHelper.TextFormatStyle writes; the
    /// default white becomes FFFFFF and the fourth number is dropped.
    /// </summary>
    public Color textColor = new(1, 1, 1, 1);

    /// <summary>
    /// Consumption and profit of energy share one picture, as do those of water, and maximum and
    /// current health; a caller that shows both of a pair has to tell them apart by other means.
    /// </summary>
    public Sprite? GetStatPicture(Stat stat) =>
        stat switch
        {
            Stat.Cash => cash,
            Stat.Income => income,
            Stat.Time => time,
            Stat.EnergyConsumption or Stat.EnergyProfit => energy,
            Stat.WaterConsumption or Stat.WaterProfit => water,
            Stat.Food => food,
            Stat.Joy => joy,
            Stat.Comfort => comfort,
            Stat.Work => work,
            Stat.MaxHp or Stat.CurrentHp => health,
            Stat.Armor => armor,
            Stat.Perception => perception,
            Stat.Speed => speed,
            Stat.Range => range,
            Stat.Area => area,
            Stat.AttackTime => attackRate,
            Stat.Power => power,
            Stat.Attention => attention,
            Stat.Gold => gold,
            Stat.RepairTime => repairTime,
            Stat.SafeCapacity => safeCapacity,
            Stat.TowerHealth => towerHealth,
            Stat.TowerDamage => towerDamage,
            Stat.TowerReload => towerReload,
            Stat.TowerAttackDistance => towerAttackDistance,
            Stat.TowerAttackWarning => towerAttackWarning,
            _ => temp,
        };

    /// <summary>
    /// Stats without a background of their own, such as Stat.Armor, get the standard one.
    /// </summary>
    public Sprite? GetStatBackground(Stat stat) =>
        stat switch
        {
            Stat.Food => foodBackground,
            Stat.Joy => joyBackground,
            Stat.Comfort => comfortBackground,
            Stat.MaxHp or Stat.CurrentHp => healthBackground,
            Stat.Perception => perceptionBackground,
            Stat.Speed => speedBackground,
            Stat.Power => powerBackground,
            _ => standardSpriteBackground,
        };

    /// <summary>The localized title, or the stat's own name for stats without one.</summary>
    public string StatTitle(Stat stat)
    {
        // These arms don't mirror the picture switch: Stat.Time has a picture but no title, so it
        // yields null here and ends up as "Time".
        var title = stat switch
        {
            Stat.EnergyConsumption => energyTitle,
            Stat.WaterConsumption => waterTitle,
            Stat.Food => foodTitle,
            Stat.Joy => joyTitle,
            Stat.Comfort => comfortTitle,
            Stat.Work => workTitle,
            Stat.MaxHp or Stat.CurrentHp => healthTitle,
            Stat.Armor => armorTitle,
            Stat.Perception => perceptionTitle,
            Stat.Speed => speedTitle,
            Stat.Range => rangeTitle,
            Stat.Area => areaTitle,
            Stat.AttackTime => attackRateTitle,
            Stat.Power => powerTitle,
            Stat.Gold => goldTitle,
            _ => null,
        };
        // The fallback covers both a stat without an arm and an arm whose title field was left
        // null, so a label always has some text to show.
        return title?.Localize() ?? stat.ToString();
    }
}
