/*
 * Switches its object on and, after the duration, off again through a timer held in _sub, which
 * each Play replaces.
 */
namespace Korvel.Ui.Playables;

/// <summary>Shows its object for a while, then switches it off. It never finishes.</summary>
public class DisableObjectPlayableEffect : PlayableUIEffect
{
    public SceneObject? _sceneObject;
    public float _duration;

    private IDisposable? _sub;

    public override void Play()
    {
        base.Play();
        SceneObject.SetActive(true);
        // An earlier timer still running would switch the object off partway through the new
        // showing.
        _sub?.Dispose();
        _sub = FrameStreams.Timer(_duration).Subscribe(this, static (_, self) => self.SceneObject.SetActive(false));
    }

    public override void Reset()
    {
        base.Reset();
        SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // A timer left running would call SetActive on an object already destroyed.
        _sub?.Dispose();
    }
}
