using Korvel.Ui.Lists;

namespace Korvel.Screens.Cards;

/// <summary>Sizes the card details to their content one frame later, once their texts are laid out.</summary>
public sealed class RecalculateLayoutForCardDetailsPanel : ChestOpenEffectStep
{
    public LayoutAsLayoutElement? _layoutAsLayoutElement;

    private IDisposable? _nextFrame;

    public override void Play()
    {
        base.Play();
        _nextFrame?.Dispose();
        _nextFrame = FrameStreams.NextFrame().Subscribe(_ => OnNextFrame());
        Finish();
    }

    public override bool Skip() => true;

    private void OnNextFrame()
    {
        _nextFrame?.Dispose();
        _nextFrame = null;
        _layoutAsLayoutElement?.RecalculateLayout();
    }

    protected override void OnDestroyed() => _nextFrame?.Dispose();
}
