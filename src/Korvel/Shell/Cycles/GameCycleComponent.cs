using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Shell.Cycles;

/// <summary>Whether a game session is open; changes are told on the game-cycle entity.</summary>
[TypeAlias(TypeAlias.GameCycleComponent)]
public sealed class GameCycleComponent : Component
{
    public GameCycleState gameCycleState;

    public override TypeAlias TypeAlias => TypeAlias.GameCycleComponent;
}
