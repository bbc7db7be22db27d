namespace Korvel.Ui.Scrolls;

/// <summary>Scrolls to a section in the next frame, once a freshly filled list has been laid out.</summary>
public class ScrollToElementIntInterpreter : IntArgumentInterpreter
{
    public ScrollToElementProcessor? _scrollToElement;

    private IDisposable? _sub;

    public override void OnArgumentReceived(int argument)
    {
        _sub?.Dispose();
        _sub = FrameStreams
            .NextFrame()
            .Subscribe((self: this, argument), static (_, state) =>
            {
                state.self._sub?.Dispose();
                state.self._scrollToElement?.ScrollToElement(state.argument);
            });
    }

    protected override void OnDestroyed() => _sub?.Dispose();
}
