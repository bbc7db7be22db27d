namespace Korvel.Shell.Cycles;

/// <summary>How a new game starts. Bomb is the new game that the game reset starts.</summary>
public enum NewGameMode
{
    Tutorial = 0,
    NoTutorial = 1,
    Bomb = 2,
}
