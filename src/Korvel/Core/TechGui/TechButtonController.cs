/*
 * Turns the button's clicks into the Clicked event, passing the widget itself. Enabling subscribes
 * and disabling disposes, so hiding and showing the widget again leaves one subscription, not two.
 */
namespace Korvel.Core.TechGui;

/// <summary>A labelled button that tells its clicks while it is enabled.</summary>
public sealed class TechButtonController : BaseTechController
{
    public event Action<TechButtonController>? Clicked;

    public Button? _button;
    public TechTextController? _label;

    private IDisposable? _clicks;

    public TechTextController? Label => _label;

    protected override void OnEnabled() =>
        _clicks = _button?.OnClickAsObservable().Subscribe(this, static (_, widget) => widget.Clicked?.Invoke(widget));

    protected override void OnDisabled()
    {
        _clicks?.Dispose();
        _clicks = null;
    }
}
