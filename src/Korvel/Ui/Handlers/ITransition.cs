using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>One playable show or hide effect.</summary>
public interface ITransition
{
    void Play();

    void Interrupt();

    bool CanHandle(TransitionMode transitionMode);
}

/// <summary>A show or hide effect that its handler gives a context.</summary>
public interface ITransition<in T>
{
    void Play(T context);

    void Interrupt(T context);

    bool CanHandle(TransitionMode transitionMode);
}
