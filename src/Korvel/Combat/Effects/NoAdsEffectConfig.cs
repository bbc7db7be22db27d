using Korvel.Shell.Holders;

namespace Korvel.Combat.Effects;

/// <summary>Grants no-ads instead of adding an effect.</summary>
public sealed class NoAdsEffectConfig : EffectConfig
{
    public override float Value => 0;

    public override FloatEffect? CreateEffect() => null;

    public override void Apply() => Game.AdsController.PurchaseNoAds();
}
