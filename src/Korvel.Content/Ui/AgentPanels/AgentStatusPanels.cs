/*
 * Builds the scene object trees for the status panels of staff, recruits and enemies. All three
 * come from Panel, whose flags choose the optional parts. Each helper makes one widget, stores the
 * references to it in the shared AgentStatusEffectView, and returns the component for Panel to put
 * in the tree. Panel then wraps the tabs in a world canvas, sets which graphics take taps, and
 * adds the filled view to the root.
 */
using Korvel.Content.Icons;
using Korvel.Content.Screens.Hud;
using Korvel.Ui.AgentPanels;
using Korvel.Ui.Colors;
using Korvel.Ui.Playables;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Ui.AgentPanels;

/// <summary>
/// The panels floating over people: a health bar, the work in hand, the alarm, a recruit's mood, his trained stats
/// and the cash to collect, each in the tab that decides what shows when several want to.
/// </summary>
public static class AgentStatusPanels
{
    public const string BasicName = "BasicAgentStatusEffect";
    public const string RecruitName = "RecruitStatusEffect";
    public const string EnemyName = "EnemyStatusEffect";

    /// <summary>World units for one unit of the panel's canvas: a bar about as wide as a person.</summary>
    private const float PanelScale = 0.028f;

    /// <summary>Above the head bone the panel hangs from.</summary>
    private static readonly Vector3 AboveHead = new(0, 5f, 0);

    /// <summary>
    /// Shared by the health, work and rank bars so that they match in width. It is in canvas units:
    /// 180 × 0.028 is about 5 world units.
    /// </summary>
    private const float BarWidth = 180;

    /// <summary>
    /// Builds three new trees at each call; nothing is kept between calls.
    /// </summary>
    public static IEnumerable<SceneObject> Templates() => [Basic(), Recruit(), Enemy()];

    /// <summary>Staff and officers: hurt, busy, alarmed, and cash to collect.</summary>
    public static SceneObject Basic() => Panel(BasicName, withMood: false, withStats: false, withAim: false);

    /// <summary>
    /// The one panel with two entries in its tab list, NeedsAndStats and AgentStatus; the others
    /// have AgentStatus alone.
    /// </summary>
    public static SceneObject Recruit() => Panel(RecruitName, withMood: true, withStats: true, withAim: false);

    /// <summary>Attackers: hurt, and the player's mark.</summary>
    public static SceneObject Enemy() => Panel(EnemyName, withMood: false, withStats: false, withAim: true);

    private static SceneObject Panel(string name, bool withMood, bool withStats, bool withAim)
    {
        // Made before the widgets because each helper writes into it. The helpers set fields on
        // its entries, such as alertIcon and healthBar, without creating them, so those must exist
        // once the view is constructed.
        var view = new AgentStatusEffectView { offset = AboveHead };

        var status = Column().Spaced(6).Named("AgentStatusTab");
        status.SceneObject.AddChild(Alert(view).SceneObject);
        if (withAim)
            status.SceneObject.AddChild(Aim(view).SceneObject);
        // Without the face, the unrest entry gets no scene object or effect, so it is switched off
        // instead.
        if (withMood)
            status.SceneObject.AddChild(Mood(view).SceneObject);
        else
            view.unrestLevel.isShow = false;
        status.SceneObject.AddChild(Health(view).SceneObject);
        status.SceneObject.AddChild(Work(view).SceneObject);

        var tabs = Column().Spaced(6).Named("Tabs");
        // The cash button goes beside the tabs and is not entered in statusEffectTabs, so choosing
        // between the tabs does not cover it.
        tabs.SceneObject.AddChild(Rewards(view).SceneObject);
        if (withStats)
        {
            // The same object serves twice: the helper has stored it as the scene object of
            // needsAndStats, and here it becomes the tab's object as well.
            var needs = NeedsAndStats(view);
            tabs.SceneObject.AddChild(needs.SceneObject);
            view.statusEffectTabs.Add(
                new() { tabType = AgentStatusEffectType.NeedsAndStats, tabObject = needs.SceneObject }
            );
        }
        else
            view.needsAndStats.isShow = false;
        // Follows the stats, if there are any, both in the column and in the tab list.
        tabs.SceneObject.AddChild(status.SceneObject);
        view.statusEffectTabs.Add(
            new() { tabType = AgentStatusEffectType.AgentStatus, tabObject = status.SceneObject }
        );

        // The whole tree must be complete by here, since the loop below reaches only the graphics
        // already under the canvas. A widget added later would keep its own RaycastTarget and
        // could catch taps. Inactive objects are included so that parts hidden now do not catch
        // them once shown.
        var canvas = WorldCanvas(PanelScale, tabs);
        view.canvas = canvas;
        // Taps go through the panel to the person under it, but for the cash button.
        foreach (var graphic in canvas.SceneObject.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
        // Must follow the loop, which has just cleared this image too. Only the button's own image
        // is turned back on, so its icon still lets taps through to it.
        if (view.rewardActionClick.clickBtn?.SceneObject.Get<Image>() is { } button)
            button.RaycastTarget = true;

        // The view sits on the root, above the canvas it refers to, and is added once its
        // references are set.
        var root = new SceneObject(name);
        root.AddChild(canvas.SceneObject);
        root.Add(view);
        return root;
    }

    /// <summary>
    /// The view gets the icon's scene object, and the caller gets the component to place in the
    /// column. Aim works the same way, but is called only for enemies.
    /// </summary>
    private static SceneComponent Alert(AgentStatusEffectView view)
    {
        var icon = Round(Icon.Alarm, Theme.Danger).Named("Alert");
        view.alertIcon.sceneObject = icon.SceneObject;
        return icon;
    }

    /// <summary>An icon on a round plate that takes its place in the column.</summary>
    private static Image Round(Sprite icon, Color color) =>
        Shape(color, Theme.SmallIcon / 2)
            .Holding(Picture(icon, Theme.SmallIcon).Stretched(6))
            .Sized(Theme.SmallIcon, Theme.SmallIcon);

    private static SceneComponent Aim(AgentStatusEffectView view)
    {
        var icon = Round(Icon.Locate, Theme.Accent).Named("AimTarget");
        view.aimTarget.sceneObject = icon.SceneObject;
        return icon;
    }

    private static SceneComponent Mood(AgentStatusEffectView view)
    {
        // Has no sprite yet; the effect below is given this picture together with the icon set to
        // fill it from.
        var face = Picture(null, Theme.SmallIcon).Named("Face");
        var background = Shape(Theme.Panel, Theme.SmallIcon / 2)
            .Named("Background")
            .Sized(Theme.SmallIcon, Theme.SmallIcon);
        // The order matters: the later child is drawn in front, so the face must come after its
        // background.
        var effectNode = Node("UnrestEffect", background, face);
        effectNode.Sized(Theme.SmallIcon, Theme.SmallIcon);
        // A plain node does not arrange its children, so both are pinned to the centre at full
        // size to lie exactly on each other.
        face.RectTransform.Pin(Alignment.Center, default, new(Theme.SmallIcon, Theme.SmallIcon));
        background.RectTransform.Pin(Alignment.Center, default, new(Theme.SmallIcon, Theme.SmallIcon));
        var effect = effectNode.With(
            new UnrestLevelEffect
            {
                _icon = face,
                _iconBackground = background,
                _unrestIconsConfig = UiConfigs.UnrestIcons(),
                _statBackgroundsColor = Theme.Panel,
            }
        );
        // The outer node is what the view holds as the entry's scene object, while the effect
        // lives on the inner one.
        var element = Node("Unrest", effectNode);
        element.Sized(Theme.SmallIcon, Theme.SmallIcon);
        view.unrestLevel.sceneObject = element.SceneObject;
        view.unrestLevel.unrestLevel = effect;
        return element;
    }

    private static SceneComponent Health(AgentStatusEffectView view)
    {
        var bar = WidgetKit.StretchBar(BarWidth, Theme.Confirm);
        // Relies on StretchBar having set its picture. This fill, not the plate behind it, is what
        // the panel below recolours, and it starts in the same colour as firstColor.
        var fill = bar.progressPicture!;
        var panel = bar.With(
            new ColoredStatePanel
            {
                limit = 0.35f,
                coloredStates =
                [
                    new ColoredState
                    {
                        panelType = PanelType.Color,
                        graphic = fill,
                        firstColor = Theme.Confirm,
                        secondColor = Theme.Danger,
                    },
                ],
            }
        );
        bar.Named("Health");
        view.healthBar.healthBar = bar;
        view.healthBar.coloredPanel = panel;
        view.healthBar.sceneObject = bar.SceneObject;
        return bar;
    }

    private static SceneComponent Work(AgentStatusEffectView view)
    {
        var bar = WidgetKit.FillBar(Theme.Info).Width(BarWidth);
        var barView = bar.SceneObject.Add(new Korvel.Shell.Effects.BarView { _progressBar = bar });
        // The view is given the whole row as scene object, not just the bar as in Health, so that
        // the hourglass is shown and hidden along with the bar.
        var row = Row(Picture(Icon.Hourglass, Theme.SmallIcon * 0.7f), bar).Spaced(6).Named("Work");
        view.progressBar.progressBar = barView;
        view.progressBar.sceneObject = row.SceneObject;
        return row;
    }

    private static SceneComponent Rewards(AgentStatusEffectView view)
    {
        var button = Buttons.IconButton(Icon.Cash, Theme.Confirm, Theme.Icon).Named("Collect");
        // The group that the button's look fades it through, made with the panel rather than at its first showing,
        // which falls in a fight.
        button.With(new CanvasGroup());
        var output = Heading("+0", Theme.BodyText, Theme.Accent).Named("Reward");
        // This and the shrink below both drive the scale of the same transform, so the two would
        // fight if they ran at once.
        var bounce = button.With(
            new TweenLocalScalePlayableEffect
            {
                _target = button.RectTransform,
                _targetScale = new(1.12f),
                _duration = 0.6f,
                _ease = Ease.InOutQuad,
            }
        );
        // The InBack ease first pulls the other way, so the button swells a little before it
        // shrinks to a hundredth of its size.
        var shrink = button.With(
            new TweenLocalScalePlayableEffect
            {
                _target = button.RectTransform,
                _targetScale = new(0.01f),
                _duration = 0.3f,
                _ease = Ease.InBack,
            }
        );
        // Moves the text 90 canvas units up, about 2.5 world units, in one second.
        var rise = output.With(
            new TweenLocalPositionPlayableUIEffect
            {
                _target = output.RectTransform,
                _finalOffset = new(0, 90),
                _duration = 1f,
                _ease = Ease.OutQuad,
            }
        );
        // The text is a sibling of the button and not its child, so shrinking the button leaves
        // the size of the rising text alone.
        var element = Column(output, button).Spaced(4).Named("RewardActionClick");
        view.rewardActionClick.sceneObject = element.SceneObject;
        view.rewardActionClick.clickBtn = button;
        view.rewardActionClick.animations = new RewardActionClickAnimations
        {
            idleAnimation = bounce,
            hideAnimation = shrink,
            rewardedAnimation = rise,
            rewardOutput = output,
        };
        return element;
    }

    /// <summary>
    /// Joins two containers, one for stats with the rank bar and one for needs with an emoji. Each
    /// has its own popup column, which starts empty, and its own popup prefab.
    /// </summary>
    private static SceneComponent NeedsAndStats(AgentStatusEffectView view)
    {
        var statsColumn = Column().Spaced(4).Named("StatPopups");
        var rank = Picture(null, Theme.SmallIcon).Named("Rank");
        // Two bars on the same spot: the pale one behind shows only where it reaches past the
        // solid one. With current at 40% and future at 70%, the stretch between them is pale.
        var future = WidgetKit.StretchBar(BarWidth, Theme.Accent.WithAlpha(0.45f)).Named("Future");
        var current = WidgetKit.StretchBar(BarWidth, Theme.Accent).Named("Current");
        var bars = Node("Bars", future, current);
        // Takes its height from a finished bar, and must be sized before the two pins below, which
        // read bars.Size.
        bars.Sized(BarWidth, future.SceneObject.RectTransform.Size.Y);
        future.SceneObject.RectTransform.Pin(Alignment.Center, default, bars.Size);
        current.SceneObject.RectTransform.Pin(Alignment.Center, default, bars.Size);
        // The front bar's own plate would hide the back one: only its fill shows.
        if (current.SceneObject.Get<Image>() is { } plate)
            plate.Color = plate.Color.WithAlpha(0);
        // Handed over as a scene object rather than a text, so the effect can switch it on and off
        // but is given no text to rewrite.
        var maxText = Caption("MAX", Theme.SmallestText, Theme.Accent).Named("Max");
        var rankBar = Row(rank, bars, maxText).Spaced(6).Named("RankBar");
        var stats = Column(statsColumn, rankBar).Spaced(4).Named("Stats");
        var statsContainer = stats.With(
            new RecruitStatsStatusEffect
            {
                statsChangedPrefab = WidgetKit.StatPopup(),
                verticalGroup = statsColumn,
                defaultDelay = 0.3f,
                delayAfterComplete = 0.5f,
                progressBar = rankBar.SceneObject,
                rankImage = rank,
                futureProgress = future,
                currentProgress = current,
                rankConfig = UiConfigs.RecruitRanks(),
                progressSpeed = 0.6f,
                _maxText = maxText.SceneObject,
            }
        );

        var needsColumn = Column().Spaced(4).Named("NeedPopups");
        var emoji = Picture(null, Theme.Icon).Named("Emoji");
        var needs = Column(needsColumn, emoji).Spaced(4).Named("Needs");
        var needsContainer = needs.With(
            new RecruitNeedsStatusEffect
            {
                statsChangedPrefab = WidgetKit.StatPopup(),
                verticalGroup = needsColumn,
                defaultDelay = 0.3f,
                delayAfterComplete = 0.5f,
                emojiStatus = emoji,
            }
        );

        var element = Column(stats, needs).Spaced(6).Named("NeedsAndStats");
        // Covers both containers, so hiding this one object hides stats and needs together.
        view.needsAndStats.sceneObject = element.SceneObject;
        view.needsAndStats.statsContainer = statsContainer;
        view.needsAndStats.needsContainer = needsContainer;
        return element;
    }
}
