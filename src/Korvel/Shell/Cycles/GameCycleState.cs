/*
 * Names the session phases; GameCycleController lets autosaves through only in SessionActive.
 */
namespace Korvel.Shell.Cycles;

public enum GameCycleState
{
    None = 0,
    SessionClosed = 1,
    SessionActive = 2,
}
