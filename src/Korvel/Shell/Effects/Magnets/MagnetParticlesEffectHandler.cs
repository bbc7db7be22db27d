using Korvel.Ui.Screens;

namespace Korvel.Shell.Effects;

/// <summary>
/// Flies the effect's coins to the counter of its context. The effect is lifted over every screen first, since its
/// coins are drawn on a screen's canvas wherever the reward was.
/// </summary>
public sealed class MagnetParticlesEffectHandler : VisualEffectHandler
{
    public List<MagnetParticles> _magnetParticles = [];

    public override void OnPlay(object? context)
    {
        if (context is not MagnetParticlesContext { Target: { } target })
            return;

        SceneObject.SetActive(true);
        if (UiManager.Instance?.expandedSafe is { } over)
        {
            Transform.SetParent(over);
            Transform.SetAsLastSibling();
        }
        foreach (var magnet in _magnetParticles)
            magnet.Launch(target.target);
        target.OnParticlesFlying(_magnetParticles);
    }

    /// <summary>For trying an effect out: each system flies to its own authored target.</summary>
    public void DebugStart()
    {
        foreach (var magnet in _magnetParticles)
            magnet.Launch();
    }
}
