using Korvel.Economy.Money;
using Korvel.Screens.Hud;

namespace Korvel.Shell.Effects;

/// <summary>Gives the coins the picture of their currency: cash for cash, gold for anything else.</summary>
public sealed class MagnetParticlesIconEffectHandler : VisualEffectHandler
{
    public List<ParticleSystem> _particles = [];

    public override void OnPlay(object? context)
    {
        if (context is not MagnetParticlesContext magnet)
            return;
        var coin = magnet.Currency == Currency.Cash ? UiHelper.CashIcon() : UiHelper.GoldIcon();
        foreach (var system in _particles)
            system.Sprite = coin;
    }
}
