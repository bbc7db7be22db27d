/*
 * Lists twenty sample effects in one framed panel, so that their icons and value strings can be
 * checked together in a single picture. The asset system and the UI helper are spawned before any
 * row is made, because the rows ask the effects for their icons as they are built. Each effect
 * becomes a row of icon, value and a caption drawn from its type name.
 */
using Korvel.Combat.Effects;
using Korvel.Content.Icons;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Core.Texts;
using Korvel.Services.Assets;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>Every effect as the card screens show it: its icon beside its value string.</summary>
internal sealed class EffectsPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        AssetSystemObject.Build(AssetDatabase.Build()).Spawn().Require<AssetSystem>().Initialize();
        // The effects take their icons from the UI helper, which the project scene holds in the game.
        new SceneObject("Helper").Spawn().Add(UiConfigs.Helper());
        // The amounts are samples in the units of each effect: 30 is a percentage for the first,
        // 60 is minutes for the offline time, and 12.5f tries a fractional value.
        FloatEffect[] effects =
        [
            new RecruitSignedRewardIncreasePercent(30),
            new TransportRepairDurationReductionPercent(15),
            new MissionDurationReductionPercents(10),
            new EnemyKilledRewardIncreasePercent(25),
            new MissionCompletionCashRewardIncreasePercents(20),
            new RecruitLeveledUpRewardIncreasePercent(50),
            new NewRecruitsHealthIncreasePoints(20),
            new DrillsEffectivenessIncreasePercent(12.5f),
            new RegularIncomeIncreaseFlat(40),
            new OfficersArmorIncreaseFlat(3),
            new DesertingChanceDecreasePercent(35),
            new SnackMachineFoodIncreasePercents(15),
            new OfflineTimeIncreaseMinutes(60),
            new InfirmaryEffectivenessIncreasePercents(20),
            new BoxingBagJoyPercentIncrease(15),
            new ToiletComfortIncreasePercent(15),
            new DrillsComfortPenaltyDecreasePercents(30),
            new AdsRewardIncreasePercents(50),
            new RegularIncomeIncreasePercent(10),
            new AdditionalRecruits(1),
        ];
        // The query is lazy and runs once, when the grid spreads it. The cast gives the rows the
        // common component type.
        var rows = effects.Select(effect =>
            (SceneComponent)ListRow(
                Picture(effect.GetIcon(), Theme.SmallIcon),
                Heading(effect.GetValueString()).Width(150),
                OneLine(effect.GetType().Name.ToSentenceCase())
            )
        );
        // One column of cells 64 high makes the twenty rows 1280 high before any spacing.
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Boost, Theme.Icon), Title("Effects")),
            docked: false,
            0,
            Grid(new Vector2(1000, 64), 1, [.. rows])
        );
        Widgets.ScreenCanvas().Holding(panel);
        studio.Advance(0.1);
        studio.Save();
    }

    /// <summary>A long name shrinks to its row rather than wrapping out of it.</summary>
    private static Label OneLine(string text)
    {
        // With wrapping off, the label may shrink to half the small text size but no further, so
        // the row keeps its height.
        var label = Quiet(text).Filling();
        (label.Wrap, label.ShrinkToFit, label.MinFontSize) = (false, true, Theme.SmallText / 2);
        return label;
    }
}
