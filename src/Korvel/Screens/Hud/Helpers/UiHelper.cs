/*
 * Gives screens one static entry point for icons, names, colours and formatted numbers. Most
 * lookups go through Helper, which needs a loaded instance, and then to the config that holds the
 * answer; those for stats and money colours go through Stats. Number texts are built in layers:
 * DeltaFormat adds a sign to what Format returns, and both money methods end in AsMoney.
 * TextFormatStyle cuts a text at its icon marks and styles the stretches between them. The screen
 * insets are measured when the instance is created, so the offsets mean nothing before that.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Combat.Effects;
using Korvel.Combat.Officers;
using Korvel.Core.Singletons;
using Korvel.Economy.Cards;
using Korvel.Recruits.Panels;
using Korvel.Screens.Cards;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Texts;

namespace Korvel.Screens.Hud;

/// <summary>
/// Turns game values into pictures, colours and texts for the screen. It lives in the project scene, and screens of
/// every kind reach its configs through the static lookups.
/// </summary>
public sealed partial class UiHelper : SingletonBehaviour<UiHelper>
{
    public required RewardIconsConfig rewardIconsConfig;
    public required RecruitRankUIConfig _recruitRankUIConfig;
    public required StatsUiConfig statsUiConfig;

    public required UnrestIconsUIConfig unrestIconsConfig;
    public required FacilitiesUIConfig facilitiesViewConfig;

    public required AgentTypeUIConfig agentTypeConfig;
    public required SpecialItemSpritesConfig specialItemsSpritesConfig;
    public Sprite? staffIcon;
    public Sprite? salaryIcon;
    public Sprite? recruitsIcon;
    public required EffectsIconsConfig _effectsIconsConfig;
    public Sprite? _trainingBuffImage;
    public Sprite? _spawnTimerImage;
    public Sprite? _alarmImage;
    public Sprite? _cardIcon;
    public Sprite? _insuranceIcon;
    public Sprite? _boostIcon;

    /// <summary>
    /// The configs declared nullable may be left out of the scene: their lookups then return null
    /// instead of throwing, unlike those that go through the required configs above.
    /// </summary>
    public CardRarityUIConfig? cardRarityUIConfig;
    public ChestIconsConfig? chestIconsConfig;
    public Sprite? _directiveCardTypeIcon;
    public Sprite? _characterCardTypeIcon;
    public ManagersIconConfig? _managersIconConfig;
    public ModulesUiConfig? modulesUiConfig;

    public int TopOffset { get; private set; }
    public int BottomOffset { get; private set; }

    /// <summary>
    /// Fails with a clear message when a lookup runs before the project scene is loaded, rather
    /// than with a null reference somewhere in the caller.
    /// </summary>
    private static UiHelper Helper =>
        Instance ?? throw new InvalidOperationException("No UiHelper is loaded; the project scene holds one.");

    private static StatsUiConfig Stats => Helper.statsUiConfig;

    private static readonly ModulesUiConfig NoModulesConfig = new();

    /// <summary>How near the camera comes to each kind of room while its screen is open.</summary>
    public static ModulesUiConfig ModulesConfig => Instance?.modulesUiConfig ?? NoModulesConfig;

    public static RewardIconsConfig RewardIconsConfig => Helper.rewardIconsConfig;
    public static SpecialItemSpritesConfig SpecialItemSprites => Helper.specialItemsSpritesConfig;
    public Sprite? TrainingBuffImage => _trainingBuffImage;
    public Sprite? SpawnTimerImage => _spawnTimerImage;

    protected override void OnCreated()
    {
        base.OnCreated();
        // A copy that did not become the instance stops here and keeps both offsets at 0.
        if (Instance != this)
            return;
        (TopOffset, BottomOffset) = Insets(Screen.Height, Screen.SafeArea);
    }

    /// <summary>The safe area's distance from the top and bottom edges in whole pixels; a hair's breadth is none.</summary>
    public static (int top, int bottom) Insets(float screenHeight, Rect safeArea)
    {
        // The safe area's Y counts up from the bottom edge, so the top inset is what remains above
        // it: height 2400 with an area from 60 that is 2240 tall gives 100 on top and 60 below.
        // The threshold also turns negative distances into 0, where flooring -0.5 would give -1.
        var top = screenHeight - (safeArea.Y + safeArea.Height);
        return (top > 0.01f ? (int)MathF.Floor(top) : 0, safeArea.Y > 0.01f ? (int)MathF.Floor(safeArea.Y) : 0);
    }

    public static string? RecruitPostNameAtRank(int rank) =>
        Helper._recruitRankUIConfig.GetRecruitTypeNameForRank(rank);

    public static Color UnrestLevelTextColor(float rate) => Helper.unrestIconsConfig.GetUnrestLevelTextColor(rate);

    public static Sprite? UnrestLevelIcon(int level) => Helper.unrestIconsConfig.GetUnrestLevelSprite(level);

    public static Sprite? GetDesertingIcon() => Helper.unrestIconsConfig.GetDesertingIcon();

    public static Sprite? ContractIcon() => Helper.unrestIconsConfig.GetContractIcon();

    public static Sprite? AgentTypeSymbolIcon(AgentType type) => Helper.agentTypeConfig.GetAgentTypeSymbol(type);

    public static string AgentTypeNameLocalized(AgentType type) =>
        Helper.agentTypeConfig.GetAgentTypeNameLocalized(type);

    public static Sprite? StatIcon(Stat stat) => Stats.GetStatPicture(stat);

    public static Sprite? StatBackground(Stat stat) => Stats.GetStatBackground(stat);

    public static string StatTitle(Stat stat) => Stats.StatTitle(stat);

    /// <summary>
    /// Unlike the stat lookups this one has no fallback picture: a buff kind without an arm throws,
    /// so add the arm together with the new kind.
    /// </summary>
    public static Sprite? BuffIcon(Korvel.Combat.Buffs.BuffType type) =>
        type switch
        {
            Korvel.Combat.Buffs.BuffType.RecruitSpawn => Helper._spawnTimerImage,
            Korvel.Combat.Buffs.BuffType.Training => Helper._trainingBuffImage,
            Korvel.Combat.Buffs.BuffType.CombatAlert => Helper._alarmImage,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    public static Sprite? GetManagerIcon(ManagerType type) => Helper._managersIconConfig?.GetIcon(type);

    public static Sprite? CardRarityIcon(CardRarity rarity) => Helper.cardRarityUIConfig?.Icon(rarity);

    public static Sprite? CardRarityMiniIcon(CardRarity rarity) => Helper.cardRarityUIConfig?.MiniIcon(rarity);

    public static LocalizableText? CardRewardName(CardRarity rarity) => Helper.cardRarityUIConfig?.RewardName(rarity);

    public static Sprite? ChestIcon(ChestType type) => Helper.chestIconsConfig?.GetIcon(type);

    /// <summary>
    /// Reads the field directly and gives the same picture as StatIcon(Stat.Cash).
    /// </summary>
    public static Sprite? CashIcon() => Stats.cash;

    public static Sprite? GoldIcon() => Stats.gold;

    public static Sprite? StaffIcon() => Helper.staffIcon;

    public static Sprite? RecruitsAmountIcon() => Helper.recruitsIcon;

    public static Sprite? SalaryIcon() => Helper.salaryIcon;

    public static Sprite? CardIcon() => Helper._cardIcon;

    /// <summary>Every card that brings no person reads as a directive.</summary>
    public static Sprite? CardTypeIcon(CardType type) =>
        type == CardType.Character ? Helper._characterCardTypeIcon : Helper._directiveCardTypeIcon;

    public static Sprite? InsuranceIcon() => Helper._insuranceIcon;

    public static Sprite? BoostIcon() => Helper._boostIcon;

    public static Sprite GetEffectIcon(FloatEffect effect) => Helper._effectsIconsConfig.GetSprite(effect);

    public static FacilityViewEntry FacilityViewEntry(FacilityType type) =>
        Helper.facilitiesViewConfig.FacilityViewEntry(type);

    /// <summary>The facility's own name on its card and panel, numbered among others of its kind in its room.</summary>
    public static string FacilityTitle(IFacility facility) => Helper.facilitiesViewConfig.Title(facility);

    public static Color PositiveDeltaColor() => Stats.positiveDeltaColor;

    public static Color NegativeDeltaColor() => Stats.negativeDeltaColor;

    /// <summary>Less time is good; for every other stat only a gain is.</summary>
    public static Color DeltaColor(Stat stat, float delta)
    {
        // A delta of exactly 0 counts as good for time and as not good for any other stat.
        var good = stat == Stat.Time ? delta <= 0 : delta > 0;
        return good ? Stats.positiveDeltaColor : Stats.negativeDeltaColor;
    }

    /// <summary>
    /// Numbers follow the player's current culture, so the result is for display and not for
    /// parsing or saving.
    /// </summary>
    public static string Format(Stat stat, float value)
    {
        var culture = CultureInfo.CurrentCulture;
        // Only income is forced to two decimals with group separators: in US English 1234.5 reads
        // "1,234.50" as income and "1234.5" as food. Times are taken as seconds, and fall back to
        // the bare number while the shared localization keys are not there yet.
        return stat switch
        {
            Stat.Income => string.Format(culture, "{0:N2}", value),
            Stat.Time or Stat.RepairTime => App.CommonLocalizationKeys?.FromTimespan(TimeSpan.FromSeconds(value), true)
                ?? value.ToString(culture),
            _ => value.ToString(culture),
        };
    }

    public static string DeltaFormat(Stat stat, float value)
    {
        // A negative time is formatted as its positive length with the minus put in front, so the
        // timespan text never has to deal with a negative span: -90 becomes "-" and the text for
        // 90 seconds. This path skips the rounding below.
        if (stat == Stat.Time && value < 0)
            return "-" + Format(Stat.Time, -value);
        // Halves go to the even digit, so 0.125 shows as "+0.12". The plus is decided after
        // rounding: 0.004 becomes 0 and gets no sign. A negative number brings its own minus from
        // Format.
        var rounded = (float)Math.Round((double)value, 2, MidpointRounding.ToEven);
        var text = Format(stat, rounded);
        return rounded > 0 ? "+" + text : text;
    }

    public static string FormatValueWithTitle(StatInfo info) =>
        string.Format(CultureInfo.CurrentCulture, "{0} {1}", info.current, StatTitle(info.stat));

    public static TextInfo AsMoneyTwoSigns(float amount, bool addPlusSign, bool discardMinusSign) =>
        AsMoney(amount, addPlusSign, discardMinusSign, "N2");

    public static TextInfo AsMoneyInteger(float amount, bool addPlusSign, bool discardMinusSign) =>
        AsMoney(amount, addPlusSign, discardMinusSign, "N0");

    /// <summary>
    /// Colour and sign follow the amount before the pattern rounds it.
    /// </summary>
    private static TextInfo AsMoney(float amount, bool addPlusSign, bool discardMinusSign, string pattern)
    {
        var culture = CultureInfo.CurrentCulture;
        if (amount < 0)
        {
            // Dropping the minus leaves the colour as the only sign of a loss: -12.5 with "N2"
            // reads "12.50" in US English, still in the negative colour.
            var shown = discardMinusSign ? -amount : amount;
            return new(Stats.negativeDeltaColor, shown.ToString(pattern, culture));
        }
        if (amount > 0)
            return new(Stats.positiveDeltaColor, (addPlusSign ? "+" : "") + amount.ToString(pattern, culture));
        // Formats a literal zero, so neither a plus nor a minus can appear, whatever the flags
        // say.
        return new(Stats.zeroColor, 0.ToString(pattern, culture));
    }

    /// <summary>
    /// Icon marks become sprite tags, and every other tag is drawn bold in the text colour. The sprite tags stay as
    /// they are: styled, an icon would print as its tag's words.
    /// </summary>
    public static string TextFormatStyle(string text)
    {
        // The colour is written as hex with the invariant culture, since the tag is markup and not
        // text for the player; full white gives "<b><color=#FFFFFF>".
        var color = Stats.textColor;
        var opening = string.Format(
            CultureInfo.InvariantCulture,
            "<b><color=#{0:X2}{1:X2}{2:X2}>",
            ToByte(color.R),
            ToByte(color.G),
            ToByte(color.B)
        );
        var result = new StringBuilder(text.Length + 16);
        var last = 0;
        // For "Pay <I3> now" the loop styles "Pay ", converts "<I3>" alone and moves last just
        // past the mark; " now" is left for the call after the loop. Passing a mark through
        // FormatStyle would treat it as an ordinary tag.
        foreach (Match mark in IconMark().Matches(text))
        {
            result.Append(TextFormat.FormatStyle(text[last..mark.Index], opening, "</color></b>"));
            result.Append(TextFormat.FormatIcons(mark.Value));
            last = mark.Index + mark.Length;
        }
        // Handles the tail after the last mark, or the whole text when it has no marks.
        result.Append(TextFormat.FormatStyle(text[last..], opening, "</color></b>"));
        return result.ToString();
    }

    /// <summary>
    /// Clamping comes first because a channel above 1 would break the six-digit colour: 1.2 would
    /// give 306, which is three hex digits. A channel of 0.5 gives 128.
    /// </summary>
    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    [GeneratedRegex(@"\<I\d+\>")]
    private static partial Regex IconMark();
}
