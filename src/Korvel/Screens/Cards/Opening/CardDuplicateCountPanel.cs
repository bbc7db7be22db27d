/*
 * Shows a count label after an optional delay. Show hides the label, remembers the count and
 * starts a timer; ShowWithoutWaiting cuts that wait short, and Hide or destruction cancels it,
 * with _token holding the pending timer.
 */
namespace Korvel.Screens.Cards;

/// <summary>"x3" beside a card that came more than once, shown a moment after the card, or at once when hurried.</summary>
public sealed class CardDuplicateCountPanel : SceneComponent
{
    public Label? countText;
    public float delayToShow;
    public bool showIfGreaterOne = true;

    private IDisposable? _token;
    private int _lastCount;

    public void Show(int count)
    {
        // A timer from an earlier Show would otherwise reveal the label for the new count too
        // soon.
        Cancel();
        _lastCount = count;
        SceneObject.SetActive(false);
        // With showIfGreaterOne set, a count of 1 stays hidden and 2 shows "x2"; unset, 1 shows
        // "x1".
        if (_lastCount <= 1 && showIfGreaterOne)
            return;
        if (countText is not null)
            countText.Text = string.Format("x{0}", count);
        if (delayToShow <= float.Epsilon)
        {
            SceneObject.SetActive(true);
            return;
        }
        _token = FrameStreams
            .Timer(delayToShow)
            .Subscribe(this, static (_, panel) => panel.SceneObject.SetActive(true));
    }

    public void ShowWithoutWaiting()
    {
        if (_lastCount <= 1 && showIfGreaterOne)
            return;
        Cancel();
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        Cancel();
        SceneObject.SetActive(false);
    }

    protected override void OnDestroyed() => Cancel();

    private void Cancel()
    {
        _token?.Dispose();
        _token = null;
    }
}
