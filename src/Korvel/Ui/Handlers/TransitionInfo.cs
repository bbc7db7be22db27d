using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Timing and mask of a tween transition.</summary>
public sealed class TransitionInfo
{
    public Ease ease = Ease.OutSine;
    public float duration = 0.2f;
    public float delay;
    public TransitionMode mode = TransitionMode.Any;
}
