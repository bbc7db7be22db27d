namespace Korvel.Bases.Centers;

/// <summary>A base that is come back to with no recruit left is offered new ones by its patron at once.</summary>
public sealed class OfferToSpawnRecruitsIfNoneAlive(bool isFirstLoad) : ActivateMechanicState(isFirstLoad)
{
    protected override void OnEntered(CenterController center)
    {
        if (IsFirstLoad || center.RecruitFellowship.Recruits.Count > 0)
            return;
        if (center.PatronMechanic is { IsActive: true } patron)
            patron.PushRecruitsOffer();
    }
}
