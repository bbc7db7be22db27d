namespace Korvel.Shell.Effects;

/// <summary>One visual part of an effect, told what to show each time the effect plays.</summary>
public abstract class VisualEffectHandler : SceneComponent
{
    public abstract void OnPlay(object? context);
}
