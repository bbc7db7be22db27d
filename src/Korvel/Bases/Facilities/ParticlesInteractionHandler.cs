using Korvel.Agents.Interactions;
using Korvel.Agents.Model;

namespace Korvel.Bases.Facilities;

/// <summary>Plays particles while an agent works: sparks at the bench, steam at the stove.</summary>
public sealed class ParticlesInteractionHandler : InteractionHandler
{
    public List<ParticleSystem?> particles = [];

    /// <summary>A handler added without a list takes the particles under it.</summary>
    public void CollectParticles() => particles = [.. SceneObject.GetAllInChildren<ParticleSystem>(true)];

    public override void OnStarted(IAgent agent, InteractionInfo info)
    {
        foreach (var effect in particles)
            if (effect.IsAlive())
                effect.Play();
    }

    public override void OnCompleted(IAgent agent, InteractionInfo info) => StopAll();

    public override void OnInterrupted(IAgent agent, InteractionInfo info) => StopAll();

    private void StopAll()
    {
        foreach (var effect in particles)
            if (effect.IsAlive())
                effect.Stop();
    }
}
