/*
 * Makes one copy of the icon prefab at creation, switched off and placed at the start point, and
 * replays that same copy on each Play. The copy is not added to the child effects, so Finished
 * does not wait for it. Without a prefab or start point there is no copy: Play only runs the
 * children, and SetSprite does nothing.
 */
namespace Korvel.Ui.Playables;

/// <summary>Plays a copy of an icon effect from a start point, and is done at once.</summary>
public class ShowIconEffectPlayer : PlayableUIEffect
{
    public DisplayIconUIEffect? _iconEffectPrefab;
    public RectTransform? _startPosition;

    private DisplayIconUIEffect? _iconEffect;

    public override void Play()
    {
        base.Play();
        if (_iconEffect is not null)
        {
            _iconEffect.SceneObject.SetActive(true);
            // Reset has to come before Play: a child such as DisableObjectPlayableEffect switches
            // its object off in Reset and on in Play.
            _iconEffect.Reset();
            _iconEffect.Play();
        }
        FinishSelfAndWaitForChildren();
    }

    public void SetSprite(Sprite? sprite) => _iconEffect?.SetSprite(sprite);

    protected override void OnCreated()
    {
        if (_iconEffectPrefab is null || _startPosition is null)
            return;
        _iconEffect = Cloner.Instantiate(_iconEffectPrefab, _startPosition.Transform);
        (_iconEffect.Transform.Position, _iconEffect.Transform.Rotation) = (
            _startPosition.Position,
            _startPosition.Rotation
        );
        _iconEffect.SceneObject.SetActive(false);
    }
}
