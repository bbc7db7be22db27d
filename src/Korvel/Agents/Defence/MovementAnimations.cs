using Korvel.Shell.Animations;

namespace Korvel.Agents.Defence;

/// <summary>The walk and run animations an agent moves with; equipment and carried things change them.</summary>
public sealed class MovementAnimations
{
    public MovementAnimations() => Reset();

    public int WalkAnimation { get; set; }
    public int RunAnimation { get; set; }

    public void Reset()
    {
        WalkAnimation = AnimHashes.WalkState;
        RunAnimation = AnimHashes.RunState;
    }
}
