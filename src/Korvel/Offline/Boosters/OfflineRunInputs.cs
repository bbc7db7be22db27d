/*
 * Gathers what the offline simulators need from a live base into one factory settings object.
 * Build first resolves the parts it cannot do without, namely the time-away settings, the recruit
 * generator and the desertion mechanic, and throws if one is missing. It then reads the base, its
 * guilds and its arsenal through their data providers.
 */
using Korvel.Bases.Centers;
using Korvel.Offline.Combat;
using Korvel.Offline.Inputs;
using Korvel.Offline.Settings;
using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Boosters;

/// <summary>The snapshot of a base that skipped time is worked out on, made afresh for every preview.</summary>
internal static class OfflineRunInputs
{
    public static OfflineSettings Settings(CenterController center) =>
        center.OfflineController?.Settings
        ?? throw new InvalidOperationException($"{center.CenterType} has no time-away settings to skip time with.");

    public static OfflinePhaseSimulatorFactorySettings Build(CenterController center)
    {
        // The required parts come before any status is read, so a base lacking one fails with a
        // message naming its type, not halfway through the snapshot.
        var settings = Settings(center);
        var staff = center.StaffController;
        var generator = center.RecruitGenerator
            ?? throw new InvalidOperationException($"{center.CenterType} has no recruit generator to skip time with.");
        var desertion = center.DesertionMechanic
            ?? throw new InvalidOperationException($"{center.CenterType} has no desertion mechanic to skip time with.");
        // The desertion counter is new on each call, so no count carries over from one snapshot to
        // the next. A base without an arsenal gets equipment of all zeros, which adds nothing to a
        // recruit's own stats when CombatSimulator sums the two.
        return new OfflinePhaseSimulatorFactorySettings(settings)
        {
            CenterStatusData = CenterDataProvider.GetCenterStatusData(center),
            GuildsStatusData = new GuildsStatusData
            {
                CooksData = CooksDataProvider.GetCooksStatusData(staff.CooksGuild),
                SergeantsStatusData = SergeantsDataProvider.GetSergeantsStatusData(staff.SergeantsGuild),
                MedicsData = MedicsDataProvider.GetStatusData(staff.MedicGuild),
                SentinelsStatusData = SentinelsDataProvider.GetSentinelsStatusData(staff.SentinelGuild),
                MechanicStatusData = MechanicDataProvider.GetMechanicsStatusData(staff.MechanicGuild),
            },
            DesertionOfflineSettings = new DesertionOfflineSettings(
                desertion.Settings,
                settings.DesertionOfflineBalancingModifier,
                new OfflineDesertionCounter()
            ),
            RecruitSettings = generator.RecruitSettings,
            RecruitGenerationSettings = generator.GetGenerationSettings(),
            CombatEquipmentData = center.ArsenalController is { } arsenal
                ? CombatEquipmentDataProvider.GetCombatEquipmentData(arsenal)
                : new CombatEquipmentData(),
        };
    }
}
