/*
 * Computes the hashes once, when the class is initialized, so that callers pass ready integers
 * instead of hashing a name at each use.
 */
namespace Korvel.Shell.Animations;

/// <summary>The animation states and parameters that the game's code plays, by the animator's name hash.</summary>
public static class AnimHashes
{
    public static readonly int IdleState = AnimationDriver.Hash("Idle");
    public static readonly int WalkState = AnimationDriver.Hash("Walk_blend");
    public static readonly int RunState = AnimationDriver.Hash("Run_blend");
    public static readonly int DeathState = AnimationDriver.Hash("death");
    public static readonly int YellState = AnimationDriver.Hash("SGT_screaming");
    public static readonly int Sleep1State = AnimationDriver.Hash("Sleep_1_idle");
    public static readonly int Sleep2State = AnimationDriver.Hash("Sleep_2_idle");
    public static readonly int ActionState = AnimationDriver.Hash("Action");
    public static readonly int Speed = AnimationDriver.Hash("Speed");
    /// <summary>
    /// The string, not the field name, determines the hash, and the two can differ as here; a field
    /// may be renamed freely, but a string has to follow the name used in the animator.
    /// </summary>
    public static readonly int WalkWithTrolley = AnimationDriver.Hash("walk_with_something");
    public static readonly int WalkSpeed = AnimationDriver.Hash("walk_speed");
    public static readonly int RunSpeed = AnimationDriver.Hash("run_speed");
}
