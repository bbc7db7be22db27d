using Korvel.Agents.Interactions;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Model;

namespace Korvel.Bases.Modules;

/// <summary>
/// The sleeping place of one recruit: one interaction point of a bed facility. Who owns it is decided by the base's
/// bed binding; the bed only remembers its owner and hands the sleep on to its facility.
/// </summary>
public sealed class Bed(BedFacilityBehaviour facility, int bedIndex, InteractionInfo interactionInfo)
{
    public BedFacilityBehaviour Facility { get; } = facility;

    public int BedIndex { get; } = bedIndex;

    /// <summary>Where recruits created already settled are put down.</summary>
    public SceneTransform? ApproachPoint => InteractionInfo.ApproachPoint;

    public InteractionInfo InteractionInfo { get; } = interactionInfo;

    public RecruitController? Recruit { get; private set; }

    public void AddRecruit(RecruitController recruit) => Recruit = recruit;

    public void RemoveRecruit() => Recruit = null;

    public IStackState Sleep() =>
        Facility.Sleep(
            Recruit
                ?? throw new InvalidOperationException(
                    $"Bed {BedIndex} of {Facility.SceneObject.Name} has no owner to sleep in it."
                )
        );

    public void WakeUp()
    {
        if (Recruit is { } recruit)
            Facility.WakeUp(recruit);
    }
}
