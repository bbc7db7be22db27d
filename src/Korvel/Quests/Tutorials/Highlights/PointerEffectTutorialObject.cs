using Korvel.Shell.Effects;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Shows the pointing arrow of the base over a place while highlighted.</summary>
public sealed class PointerEffectTutorialObject : TutorialObject
{
    public SceneTransform? _target;

    private WorldEffect? _effect;

    public override void EnableObject(int context) =>
        _effect = Game.EffectsManager?.ShowWorldPointer(_target ?? Transform);

    // Never switched on, it has no arrow to take away.
    public override void DisableObject()
    {
        _effect?.Dispose();
        _effect = null;
    }
}
