/*
 * Applies the configured active state to one scene object, whether played or skipped, so both
 * paths leave it alike; playing finishes at once.
 */
namespace Korvel.Screens.Cards;

public sealed class SetActiveSceneObjectStep : ChestOpenEffectStep
{
    public SceneObject? _sceneObject;
    public bool _setActive;

    public override void Play()
    {
        base.Play();
        _sceneObject?.SetActive(_setActive);
        Finish();
    }

    public override bool Skip()
    {
        Playing = false;
        _sceneObject?.SetActive(_setActive);
        if (!_setActive)
            Log.Info("кнопка спряталась", this);
        return true;
    }
}
