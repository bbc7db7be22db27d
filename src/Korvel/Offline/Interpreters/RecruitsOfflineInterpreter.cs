/*
 * Carries the end state of a run's records back to the live recruits. Simulate destroys the
 * controllers of deserters and the dead, then continues into Skip, which fetches the generated
 * recruits and applies the remaining records. GetRecruitsToGenerate returns an empty list until
 * one of the two has run, so read it afterwards.
 */
using Korvel.Core.Controllers;
using Korvel.Offline.Simulators;
using Korvel.Offline.Snapshots;
using Korvel.Recruits.Model;

namespace Korvel.Offline.Interpreters;

/// <summary>Ends a run: the lost leave the base, the survivors take their new values, the newcomers are listed.</summary>
public sealed class RecruitsOfflineInterpreter(RecruitsDataContainer container) : IRecruitsPhaseSimulator
{
    private List<RecruitStatusData> _recruitsToGenerate = [];

    public List<RecruitStatusData> GetRecruitsToGenerate() => _recruitsToGenerate;

    public void Simulate(List<RecruitStatusData> recruitsData)
    {
        // Shared by both loops, so a controller listed twice, or as both deserted and dead, is
        // destroyed once.
        var removed = new HashSet<RecruitController>(ReferenceEqualityComparer.Instance);
        foreach (var recruit in container.GetDesertedRecruitControllers())
        {
            if (removed.Add(recruit))
                EntityDisableUtility.DisableAndDestroy(recruit);
        }
        foreach (var recruit in container.GetDeadRecruitControllers())
        {
            if (removed.Add(recruit))
                EntityDisableUtility.DisableAndDestroy(recruit);
        }
        Skip(recruitsData);
    }

    /// <summary>Nobody leaves: records marked as deserted are simply not applied.</summary>
    public void Skip(List<RecruitStatusData> recruitsData)
    {
        _recruitsToGenerate = container.GetGeneratedRecruits();
        foreach (var record in recruitsData)
        {
            // A record for which the container has no controller is passed over, as there is no
            // recruit to update.
            if (!record.IsAlive || record.HasDeserted || container.GetController(record) is not { } recruit)
                continue;
            Apply(recruit, record);
        }
    }

    /// <summary>
    /// Arguments go by position, so keep this order in step with UnpackOfflineChanges.
    /// </summary>
    public static void Apply(RecruitController recruit, RecruitStatusData record) =>
        recruit.UnpackOfflineChanges(
            record.UnrestLevel,
            record.Rank,
            record.Food,
            record.Joy,
            record.Comfort,
            record.Perception,
            record.AttackTime,
            record.Armor,
            record.Speed,
            record.Power,
            record.MaxHP,
            record.CurrentHP
        );
}
