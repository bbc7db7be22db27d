/*
 * Checks how an effect finds its icon: the config looks for a reference keyed by the effect's
 * exact class and falls back to the placeholder when there is none or its sprite is unset.
 * Populate fills the list with the missing references. Sprites are compared by identity, so their
 * empty drawings don't matter.
 */
using Korvel.Combat.Effects;

namespace Korvel.Tests.Combat;

public class EffectsIconsConfigTests
{
    private static readonly Sprite Placeholder = Sprite.FromDrawing("placeholder", new Vector2(4), _ => { });
    private static readonly Sprite Income = Sprite.FromDrawing("income", new Vector2(4), _ => { });

    [Fact]
    public void An_effect_shows_the_icon_of_its_own_class_and_never_that_of_a_sibling()
    {
        var config = new EffectsIconsConfig
        {
            _placeholder = Placeholder,
            _spriteReferences = [new RegularIncomeIncreaseFlatSpriteReference { _sprite = Income }],
        };

        Assert.Same(Income, config.GetSprite(new RegularIncomeIncreaseFlat(1)));
        // The percent variant is close kin to the flat one, yet it must not borrow its icon.
        Assert.Same(Placeholder, config.GetSprite(new RegularIncomeIncreasePercent(1)));
        Assert.Same(Placeholder, config.GetSprite(new AdditionalRecruits(1)));
    }

    [Fact]
    public void Populating_adds_one_empty_entry_per_missing_reference_class()
    {
        var config = new EffectsIconsConfig
        {
            _placeholder = Placeholder,
            _spriteReferences = [new RegularIncomeIncreaseFlatSpriteReference { _sprite = Income }],
        };
        Assert.Same(Placeholder, config.GetSprite(new AdsRewardIncreasePercents(1)));

        config.Populate();
        // The second call must find nothing missing; otherwise the count below would pass 18 and
        // keys would repeat.
        config.Populate();

        Assert.Equal(18, config._spriteReferences.Count);
        Assert.Equal(18, config._spriteReferences.Select(reference => reference.Key).Distinct().Count());
        // Populating appends after the existing entries and keeps the sprite already assigned.
        Assert.Same(Income, config._spriteReferences[0]._sprite);
        Assert.All(config._spriteReferences.Skip(1), reference => Assert.Null(reference._sprite));
        // Same answer as before populating, for another reason: an entry now exists but holds no
        // sprite.
        Assert.Same(Placeholder, config.GetSprite(new AdsRewardIncreasePercents(1)));
        Assert.Equal(
            "Ads reward increase percents",
            config._spriteReferences.Single(r => r.Key == typeof(AdsRewardIncreasePercents)).NameInInspector
        );
    }
}
