using Korvel.Core.Types;
using Korvel.Shell.States;

namespace Korvel.Shell.Patches;

/// <summary>Saves from before the zombie event get its controller.</summary>
public sealed class CharliePatch : Patch
{
    /// <summary>The blueprint of the zombie event's entity.</summary>
    public int _eventConfig;

    public override void PatchGameState(GameState gameState)
    {
        if (gameState.General.GetFirstEntityByType(TypeAlias.ZombieEventController) is null)
            gameState.General.CreateEntity(_eventConfig);
    }
}
