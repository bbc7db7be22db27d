namespace Korvel.Screens.Cards;

/// <summary>
/// One step of a chest opening's presentation. A skip completes its visible result at once and reports true, or, for a
/// step that waits for the player, refuses with false and keeps waiting.
/// </summary>
public abstract class ChestOpenEffectStep : SceneComponent
{
    private Action[] _onFinished = [];

    public bool Playing { get; protected set; }

    /// <summary>Raised by <see cref="Finish"/>, to the listeners there when it began.</summary>
    public event Action OnFinished
    {
        add => _onFinished = [.. _onFinished, value];
        remove
        {
            // One subscription at a time, as an event does.
            var index = Array.LastIndexOf(_onFinished, value);
            if (index >= 0)
                _onFinished = [.. _onFinished[..index], .. _onFinished[(index + 1)..]];
        }
    }

    public int FinishedListenerCount => _onFinished.Length;

    public abstract bool Skip();

    public virtual void Play()
    {
        if (Playing)
            Finish();
        Playing = true;
    }

    public virtual void Finish()
    {
        Playing = false;
        foreach (var listener in _onFinished)
            listener();
    }

    public virtual void Reset()
    {
        Playing = false;
        ClearOnFinishedEvent();
    }

    public void ClearOnFinishedEvent() => _onFinished = [];
}
