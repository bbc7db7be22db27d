using Korvel.Services.Registry;

namespace Korvel.Shell.Resets;

/// <summary>Throws the player's progress away at their request and starts a new game.</summary>
public interface IGameResetStarter : IService
{
    void ResetGame();
}
