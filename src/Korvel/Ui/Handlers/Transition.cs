using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>The one transition of a direction, for handlers that have no list. Off until authored.</summary>
public sealed class Transition
{
    public bool enable;
    public Ease ease = Ease.OutQuad;
    public float duration = 0.2f;
    public float delay;
    public TransitionMode mode = TransitionMode.Any;

    public bool CanHandle(TransitionMode transitionMode) => enable && (transitionMode & mode) != 0;
}
