using Korvel.Shell.States;

namespace Korvel.Shell.Patches;

/// <summary>Saves from before the towers get the towers tutorial in the first base.</summary>
public sealed class HotelV18Patch : Patch
{
    /// <summary>The blueprint of the towers tutorial's scenario.</summary>
    public int towersTutorial;

    public override void PatchGameState(GameState gameState) => gameState.Center1.CreateEntity(towersTutorial);
}
