using System.Globalization;
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Missions;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using Korvel.Screens.Hud;
using Korvel.Services.Assets;
using Korvel.Services.Texts;
using Korvel.Shell.Holders;

namespace Korvel.Services.Localizations;

/// <summary>
/// A placeholder whose replacement is read at each lookup, with a description for those who write texts. The
/// factories make the tokens of quest objectives; their texts are worked out when the sentence is localized, so a
/// name that appears later in the game shows up at the next read.
/// </summary>
public sealed class TokenHelper(string key, string description, Func<string> valueGetter) : IToken
{
    private readonly Func<string> _getter = valueGetter;

    public string Key => key;

    public string Description => description;

    /// <summary>What the token stands for, shown to those who write the texts.</summary>
    public string InspectorDescription => description;

    public string Value => _getter();

    public string Localize(IToken[] tokens) => _getter();

    public static readonly TokenHelper[] EmptyHelpersArray = [];

    public static TokenHelper Amount(int amount) => new("[amount]", "количество чего-то", () => Decimal(amount));

    public static TokenHelper Amount(float amount) => new("[amount]", "количество чего-то", () => Decimal(amount));

    public static TokenHelper Amount(string amount) => new("[amount]", "количество чего-то", () => amount);

    public static TokenHelper Rank(int rank) => new("[rank]", "ранг рекрута", () => Decimal(rank));

    public static TokenHelper FacilityType(FacilityType type) =>
        new("[facility_type]", "тип фасилити", () => UiHelper.FacilityViewEntry(type).title.Localize());

    public static TokenHelper Tier(int tier) => new("[tier]", "тир фасилити", () => Decimal(tier));

    public static TokenHelper StatValue(float value) => new("[stat_value]", "значение стата", () => Decimal(value));

    public static TokenHelper StatType(Stat stat) => new("[stat_type]", "тип стата", () => UiHelper.StatTitle(stat));

    public static TokenHelper Time(TimeSpan span) => new("[time_span]", "временной промежуток", () => span.Localized());

    public static TokenHelper AgentType(AgentType type) =>
        new("[agent_type]", "тип агента", () => UiHelper.AgentTypeNameLocalized(type));

    public static TokenHelper ModuleName(int blueprintId) =>
        new("[module]", "название модуля", () => ModuleNameFromConfig(blueprintId) ?? "");

    /// <summary>The name of the current base's module that holds facilities of the type; no text while it has none.</summary>
    public static TokenHelper ModuleName(FacilityType type) =>
        new(
            "[module]",
            string.Format(
                CultureInfo.InvariantCulture,
                "название модуля, в котором теоретически находится <b>{0}</b>",
                type
            ),
            () => ModuleHolding(type)?.BaseModuleName ?? ""
        );

    public static TokenHelper MissionName(int blueprintId) =>
        new("[mission_name]", "название миссии", () => MissionNameFromConfig(blueprintId) ?? "");

    /// <summary>The localized name in a module blueprint's basic settings; none for a blueprint without them.</summary>
    public static string? ModuleNameFromConfig(int blueprintId) =>
        Blueprint(blueprintId)?.GetComponent(TypeAlias.BasicModuleSettings) is BasicModuleSettings settings
            ? settings.moduleName.Localize()
            : null;

    /// <summary>The localized title in a mission blueprint's settings; none for a blueprint without them.</summary>
    public static string? MissionNameFromConfig(int blueprintId) =>
        Blueprint(blueprintId)?.GetComponent(TypeAlias.MissionSettings) is MissionSettings settings
            ? settings.title.Localize()
            : null;

    /// <summary>The list of placeholders that a text may use, one per line.</summary>
    public static string HelperString(IEnumerable<TokenHelper> tokens) =>
        "Допустимые токены:\n" + string.Join("\n", tokens.Select(token => $"{token.Key}: {token.Description}"));

    /// <summary>The help beside an objective's text: the heading, then a line per token in order.</summary>
    public static string InspectorHelperString(IEnumerable<TokenHelper> tokens) =>
        "В описании можно использовать следующие токены: "
        + string.Concat(tokens.Select(token => $"\n{token.Key}: {token.InspectorDescription}"));

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Decimal(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static EntityBuilder? Blueprint(int blueprintId) => AssetSystem.GetObject<EntityBuilder>(blueprintId);

    private static FacilitiesModuleController? ModuleHolding(FacilityType type) =>
        Game
            .CurrentCenter?.InnerModules(includeChildren: true)
            .OfType<FacilitiesModuleController>()
            .FirstOrDefault(module => Array.Exists(module.FacilityInfos, info => info.facilityType == type));
}
