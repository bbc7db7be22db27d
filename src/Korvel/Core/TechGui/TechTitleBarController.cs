/*
 * Raises an event for each of the two title buttons and passes title text through to the inner
 * text widget. It closes or hides nothing itself; that is left to whoever listens. Subscriptions
 * last from enabling to disabling, and a missing button is skipped.
 */
namespace Korvel.Core.TechGui;

/// <summary>A window's title with its close and hide buttons, told while it is enabled.</summary>
public sealed class TechTitleBarController : BaseTechController
{
    public event Action<TechTitleBarController>? CloseButtonClicked;
    public event Action<TechTitleBarController>? HideButtonClicked;

    public Button? _closeButton;
    public Button? _hideButton;
    public TechTextController? _title;

    private readonly CompositeDisposable _clicks = new();

    public string Title
    {
        get => _title?.Text ?? "";
        set
        {
            if (_title is not null)
                _title.Text = value;
        }
    }

    protected override void OnEnabled()
    {
        _closeButton
            ?.OnClickAsObservable()
            .Subscribe(this, static (_, bar) => bar.CloseButtonClicked?.Invoke(bar))
            .AddTo(_clicks);
        _hideButton
            ?.OnClickAsObservable()
            .Subscribe(this, static (_, bar) => bar.HideButtonClicked?.Invoke(bar))
            .AddTo(_clicks);
    }

    /// <summary>
    /// Clear disposes the subscriptions but leaves the composite usable for the next enabling;
    /// after Dispose, anything added would be disposed at once.
    /// </summary>
    protected override void OnDisabled() => _clicks.Clear();
}
