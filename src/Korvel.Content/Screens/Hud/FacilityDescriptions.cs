using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Modules;
using Korvel.Core.Blueprints;

namespace Korvel.Content.Screens.Hud;

/// <summary>What a facility does for the base, told from the first of its tiers that gives anything.</summary>
public static class FacilityDescriptions
{
    /// <summary>Every facility kind that some room sells, with its tiers.</summary>
    /// <param name="rooms">The rooms' blueprints, when the caller has built them already.</param>
    public static Dictionary<FacilityType, FacilityTier[]> TiersOfRooms(IEnumerable<EntityBuilder>? rooms = null)
    {
        var tiers = new Dictionary<FacilityType, FacilityTier[]>();
        foreach (var room in rooms ?? RoomKinds.Blueprints())
        foreach (var info in room.GetComponent<FacilitiesSettings>()?.facilities ?? [])
            tiers.TryAdd(info.facilityType, info.tiers);
        return tiers;
    }

    /// <summary>What a facility's card says of it when its tiers give nothing else.</summary>
    public const string RoomOnly = "Each tier raises how far its room is upgraded.";

    /// <summary>One or two sentences from the first tier that gives something.</summary>
    public static string Describe(IReadOnlyList<FacilityTier> tiers)
    {
        foreach (var tier in tiers)
        {
            var said = Sentences(tier).Take(2).ToList();
            if (said.Count > 0)
                return string.Join(' ', said);
        }
        // A desk gives nothing but quicker service with each tier.
        var times = tiers.Select(tier => tier.time).ToList();
        return times.Count > 1 && times.Zip(times.Skip(1)).All(pair => pair.Second < pair.First)
            ? "Serves the recruits faster at every tier."
            : RoomOnly;
    }

    private static IEnumerable<string> Sentences(FacilityTier tier)
    {
        // A tower's parts make the tower itself better, whatever stats they carry.
        if (tier.facilityType.ToString().StartsWith("Defense_Tower", StringComparison.Ordinal))
        {
            if (tier.towerHealth > 0)
                yield return "Makes the tower sturdier.";
            if (tier.towerDamage > 0)
                yield return "Makes the tower's gun hit harder.";
            if (Stats(tier).ToList() is [_, ..] towerStats)
                yield return $"Raises the tower's {Listed(towerStats)}.";
            yield break;
        }
        if (tier.energyProfit > 0)
            yield return "Gives the base more power.";
        if (tier.waterProfit > 0)
            yield return "Gives the base more water.";
        if (tier.addedSafeCapacityProfit > 0)
            yield return "Lets the safe hold more cash.";
        if (tier.income > 0)
            yield return "Adds to the base's income every hour.";
        if (tier.food > 0)
            yield return "Feeds the recruits.";
        if (tier.joy > 0)
            yield return "Cheers the recruits up.";
        if (tier.comfort > 0)
            yield return "Lets the recruits rest better.";
        var stats = Stats(tier).ToList();
        if (stats.Count > 0)
            yield return $"Raises the {Listed(stats)} of those who use it.";
    }

    private static IEnumerable<string> Stats(FacilityTier tier)
    {
        if (tier.maxHp > 0 || tier.currentHp > 0)
            yield return "health";
        if (tier.power > 0)
            yield return "power";
        if (tier.speed > 0)
            yield return "speed";
        if (tier.perception > 0)
            yield return "perception";
        if (tier.armor > 0)
            yield return "armor";
        if (tier.attackRate > 0)
            yield return "rate of fire";
        if (tier.range > 0 || tier.area > 0)
            yield return "reach";
        if (tier.work > 0)
            yield return "work";
    }

    private static string Listed(List<string> words) =>
        words.Count == 1 ? words[0] : $"{string.Join(", ", words[..^1])} and {words[^1]}";
}
