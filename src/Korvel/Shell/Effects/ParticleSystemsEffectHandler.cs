namespace Korvel.Shell.Effects;

/// <summary>Plays its particle systems each time the effect plays.</summary>
public sealed class ParticleSystemsEffectHandler : VisualEffectHandler
{
    public ParticleSystem[] _systems = [];

    public override void OnPlay(object? context)
    {
        foreach (var system in _systems)
            system.Play();
    }
}
