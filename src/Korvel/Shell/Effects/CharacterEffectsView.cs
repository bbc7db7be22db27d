/*
 * Switches the shadow through its renderer's Enabled flag and the particles by playing, or
 * clearing and stopping, each system; SetVisible passes one flag to both.
 */
namespace Korvel.Shell.Effects;

/// <summary>A character's shadow and its particles, switched together or apart.</summary>
public class CharacterEffectsView : SceneComponent, ICharacterEffectsViewer
{
    public Renderer? shadow;
    public ParticleSystem[] particles = [];

    public virtual void SetShadowVisible(bool visible)
    {
        if (shadow is not null)
            shadow.Enabled = visible;
    }

    public virtual void SetEffectsVisible(bool active)
    {
        foreach (var system in particles)
        {
            if (active)
                system.Play();
            else
            {
                // Clearing as well as stopping removes particles already in the air.
                system.Clear();
                system.Stop();
            }
        }
    }

    public virtual void SetVisible(bool active)
    {
        SetShadowVisible(active);
        SetEffectsVisible(active);
    }
}
