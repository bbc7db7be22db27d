namespace Korvel.Screens.Cards;

/// <summary>The burst a card's level-up plays, in its rarity's colours.</summary>
public sealed class CardUpgradeEffectPlayer : SceneComponent
{
    public UiParticles? _uiParticle;
    public CardRarityHandler[] _handlers = [];

    public void Play(Rarity rarity)
    {
        SceneObject.SetActive(true);
        foreach (var handler in _handlers)
            handler.SetRarity(rarity);
        _uiParticle?.Play();
    }
}

/// <summary>Something that takes a card's rarity's look.</summary>
public abstract class CardRarityHandler : SceneComponent
{
    public abstract void SetRarity(Rarity rarity);
}

/// <summary>Colours a particle effect over its particles' lives with the gradient of a rarity, Common to Legendary.</summary>
public sealed class ParticleGradientForCardRarityHandler : CardRarityHandler
{
    public ParticleSystem? _particleSystem;
    public Gradient[] _gradientsForRarities = [];

    public override void SetRarity(Rarity rarity)
    {
        var index = (int)rarity;
        if (_particleSystem is null || index < 0 || index >= _gradientsForRarities.Length)
            return;
        _particleSystem.ColorOverLife = _gradientsForRarities[index];
    }
}
