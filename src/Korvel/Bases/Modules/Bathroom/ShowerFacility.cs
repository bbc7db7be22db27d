using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Core.Skins;

namespace Korvel.Bases.Modules;

/// <summary>One shower of a bathroom: a recruit washes in a towel and tells the bathroom when it leaves.</summary>
public sealed class ShowerFacility : InteractionFacilityBehaviour
{
    public bool IsOccupied => interactionInfo.IsOccupied;

    public void FreeShower() => (Module as BathroomController)?.OnShowerFree(this);

    public override void OnStarted(IAgent agent, InteractionInfo info)
    {
        base.OnStarted(agent, info);
        Dress(agent, KorvelSkinType.Shower);
    }

    public override void OnCompleted(IAgent agent, InteractionInfo info)
    {
        base.OnCompleted(agent, info);
        FreeShower();
        Dress(agent, KorvelSkinType.Default);
    }

    /// <summary>An interrupted washer dresses again, but the shower is not reported free: its point frees itself.</summary>
    public override void OnInterrupted(IAgent agent, InteractionInfo info)
    {
        base.OnInterrupted(agent, info);
        Dress(agent, KorvelSkinType.Default);
    }

    private static void Dress(IAgent agent, KorvelSkinType skin) =>
        (agent as BaseAgentController)?.KorvelSkinnable?.SetSkin(skin, null);
}
