namespace Korvel.Ui.Screens;

/// <summary>Particles that play while the element shows, and start again when their object comes back on.</summary>
public sealed class ParticlesElement : UIElement
{
    public ParticleSystem? particles;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (SceneObject.ActiveInHierarchy)
            particles?.Play();
    }

    protected override void OnHide(TransitionMode mode) => particles?.Stop();

    protected override void OnEnabled()
    {
        if (IsShowing)
            particles?.Play();
    }
}
