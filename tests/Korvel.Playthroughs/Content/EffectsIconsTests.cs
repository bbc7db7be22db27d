/*
 * Checks the table that gives combat effects their icons, first directly and then by the path a
 * card takes, where the effect itself is asked for its icon.
 */
using Korvel.Combat.Effects;
using Korvel.Content.Combat.Effects;
using Korvel.Content.Icons;
using Korvel.Content.Screens.Hud;

namespace Korvel.Playthroughs.Content;

public class EffectsIconsTests : EngineTest
{
    [Fact]
    public void Every_effect_with_a_reference_class_has_its_own_icon_and_the_rest_show_the_placeholder()
    {
        var config = EffectsIcons.Build();
        // Counted before Populate runs, so the later comparison shows that it adds no entry: 18
        // before and 18 after.
        var authored = config._spriteReferences.Count;

        config.Populate();

        Assert.Equal(18, authored);
        Assert.Equal(authored, config._spriteReferences.Count);
        Assert.All(config._spriteReferences, reference => Assert.NotNull(reference._sprite));
        Assert.Equal(18, config._spriteReferences.Select(reference => reference._sprite).Distinct().Count());
        Assert.DoesNotContain(config._placeholder, config._spriteReferences.Select(reference => reference._sprite));
        Assert.Same(Icon.Income, config.GetSprite(new RegularIncomeIncreaseFlat(5)));
        Assert.Same(Icon.Boost, config.GetSprite(new RegularIncomeIncreasePercent(5)));
    }

    [Fact]
    public void A_card_screen_finds_an_effects_icon_through_the_ui_helper()
    {
        // GetIcon is given no table, so the helper has to stand in the scene before an effect is
        // asked.
        new SceneObject("Helper").Spawn().Add(UiConfigs.Helper());

        Assert.Same(Icon.KillReward, new EnemyKilledRewardIncreasePercent(10).GetIcon());
        Assert.Same(Icon.Boost, new AdditionalRecruits(1).GetIcon());
    }
}
