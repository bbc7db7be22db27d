using Korvel.Screens.Hud;
using Korvel.Ui.Screens;

namespace Korvel.Shell.Effects;

/// <summary>Coins that fly to the first counter on the shown HUD, whatever the effect was played with.</summary>
public sealed class MagnetCashEffect : VisualEffectHandler
{
    public List<MagnetParticles> magnetParticles = [];
    public MagnetParticlesTargetType type;

    public override void OnPlay(object? context)
    {
        SceneObject.SetActive(true);
        if (FindTarget() is not { } target)
            return;
        foreach (var magnet in magnetParticles)
            magnet.Launch(target.target);
        target.OnParticlesFlying(magnetParticles);
    }

    /// <summary>For trying an effect out: each system flies to its own authored target.</summary>
    public void DebugStart()
    {
        foreach (var magnet in magnetParticles)
            magnet.Launch();
    }

    private MagnetParticlesTarget? FindTarget() =>
        type is MagnetParticlesTargetType.Cash or MagnetParticlesTargetType.Gold
            ? UiManager.Instance?.GetActiveUiElement(UiElementType.GameView)?.GetInChildren<MagnetParticlesTarget>()
            : null;
}
