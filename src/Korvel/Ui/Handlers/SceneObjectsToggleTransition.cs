using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Switches a set of objects on or off, at once or after a delay that an interruption cancels. Matches nothing until authored.</summary>
public sealed class SceneObjectsToggleTransition : ITransition<SceneObject[]>
{
    public TransitionMode mode;
    public bool enable;
    public float delay;

    private IDisposable? sub;

    public void Play(SceneObject[] context)
    {
        if (delay <= 0)
        {
            Toggle(context);
            return;
        }
        sub?.Dispose();
        sub = FrameStreams.Timer(delay).Subscribe((this, context), static (_, sent) => sent.Item1.Toggle(sent.context));
    }

    public void Interrupt(SceneObject[] context)
    {
        sub?.Dispose();
        sub = null;
    }

    public bool CanHandle(TransitionMode transitionMode) => (transitionMode & mode) != 0;

    private void Toggle(SceneObject[] targets)
    {
        sub = null;
        foreach (var target in targets)
        {
            if (target.IsAlive())
                target.SetActive(enable);
        }
    }
}
