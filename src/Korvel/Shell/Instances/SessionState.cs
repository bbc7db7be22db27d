namespace Korvel.Shell.Instances;

/// <summary>
/// Where the player is in a game. Single values are states, any OR of them a mask. None is 1: a fresh instance holds 0
/// until its first center has loaded, and 0 matches no mask.
/// </summary>
[Flags]
public enum SessionState
{
    None = 1,
    WelcomeBack = 2,
    InGame = 4,
    Relocation = 8,
}
