using Korvel.Content.Icons;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Ui;
using Korvel.Screens.Agents;
using Korvel.Services.Sprites;
using Korvel.Ui.Colors;
using Korvel.Ui.TextIcons;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Agents;

/// <summary>
/// The small views every list of recruits draws a recruit with: face and name, rank, the four stats, unrest, rank
/// progress and health. A list entry lays them out and hands the views to its panel.
/// </summary>
public static class RecruitViewsLayout
{
    public const float FaceSize = 132;
    private const float StatIcon = 44;
    private static readonly Color StatPlate = Theme.Sunken;
    private static readonly Color TopRankPlate = Theme.Accent.Darker(0.62f);

    /// <summary>The recruit's face on a round plate and his full name, which scripts tap.</summary>
    public static (RecruitPassportView View, Image Face, Label Name) Passport()
    {
        var face = Picture(Icon.Recruit, FaceSize - 12).Pinned(Alignment.Center);
        var plate = Shape(Theme.Sunken, FaceSize / 2).Named("Face").Sized(FaceSize, FaceSize).Holding(face);
        var name = Heading("Recruit", Theme.BodyText).Named("Name");
        return (
            new RecruitPassportView
            {
                passportName = name,
                passportFace = new SpriteLoader { image = face },
            },
            plate,
            name
        );
    }

    /// <summary>Health, power, speed and perception, each a pill that turns gold at the top rank.</summary>
    public static (RecruitStatsView View, HorizontalLayout Row) Stats()
    {
        var health = StatPill("Health");
        var power = StatPill("Power");
        var speed = StatPill("Speed");
        var perception = StatPill("Perception");
        var row = Row(health.Pill, power.Pill, speed.Pill, perception.Pill).Spaced(Theme.Tight).Named("Stats");
        return (
            new RecruitStatsView
            {
                healthPanel = health.Panel,
                powerPanel = power.Panel,
                speedPanel = speed.Panel,
                perceptionPanel = perception.Panel,
                progressTextColor = Theme.Text,
                completeTextColor = Theme.Accent,
            },
            row
        );
    }

    /// <summary>The rank's badge and name; a ranked recruit's entry also lights its edge stripe.</summary>
    public static (RecruitRankView View, HorizontalLayout Pill) Rank(Image stripe)
    {
        var badge = Picture(Icon.Rank0, StatIcon + 8);
        var name = Heading("Rookie", Theme.SmallText).Named("RankName");
        var pill = Pill(badge, name).Named("Rank");
        var panel = new TextWithIconPanel
        {
            textOutput = name,
            iconOutput = badge,
            panelType = PanelType.Color,
            panelColor = pill.Require<Image>(),
            colors = [StatPlate, Theme.Info.Darker(0.55f)],
        };
        var background = stripe.With(
            new ColoredStatePanel
            {
                coloredStates =
                [
                    new ColoredState
                    {
                        graphic = stripe,
                        firstColor = Theme.Neutral,
                        secondColor = Theme.Info,
                    },
                ],
            }
        );
        return (
            new RecruitRankView
            {
                rankPanel = panel,
                rankConfig = UiConfigs.RecruitRanks(),
                recruitBackground = background,
                progressTextColor = Theme.Quiet,
                completeTextColor = Theme.Text,
            },
            pill
        );
    }

    /// <summary>The unrest face on a round plate with a darker rim below it.</summary>
    public static (RecruitUnrestView View, RectTransform Badge) Unrest()
    {
        const float size = 96;
        var shadow = Shape(Theme.Sunken, size / 2).Named("Shadow").Pinned(Alignment.Center, new(0, -6), new(size));
        var plate = Shape(Theme.Confirm, size / 2).Named("Plate").Pinned(Alignment.Center, new(0, 0), new(size));
        var icon = Picture(Icon.Unrest0, size - 24).Pinned(Alignment.Center);
        plate.Holding(icon);
        var badge = Node("Unrest", shadow, plate).Sized(size, size + 6);
        return (
            new RecruitUnrestView
            {
                unrestIcon = icon,
                unrestBackground = plate,
                unrestBackgroundShadow = shadow,
                unrestConfig = UiConfigs.UnrestIcons(),
            },
            badge
        );
    }

    /// <summary>Training points towards the next rank, written over the bar; a star replaces the drill at the top.</summary>
    public static (RecruitProgressBar View, HorizontalLayout Row) Progress(float width)
    {
        var icon = Picture(Icon.Training, StatIcon).Named("ProgressIcon");
        var bar = WidgetKit.StretchBar(width, Theme.Info).Named("RankProgress");
        var fill = bar.progressPicture!;
        var text = Caption("0/0", Theme.SmallestText).Named("ProgressText").Stretched();
        bar.SceneObject.RectTransform.Holding(text);
        var colors = fill.With(
            new ColoredStatePanel
            {
                coloredStates =
                [
                    new ColoredState
                    {
                        graphic = fill,
                        firstColor = Theme.Info,
                        secondColor = Theme.Accent,
                    },
                ],
            }
        );
        var row = Row(icon, bar).Spaced(6).Aligned(Alignment.Center).Named("Progress");
        return (
            new RecruitProgressBar
            {
                coloredPanels = [colors],
                progressBar = bar,
                progressImage = icon,
                progressBarSprite = Icon.Training,
                completeBarSprite = Icon.Star,
                progressOutput = text,
            },
            row
        );
    }

    /// <summary>Health left, green while above a third and red below it.</summary>
    public static (RecruitHealthBar View, HorizontalLayout Row) Health(float width)
    {
        var bar = WidgetKit.StretchBar(width, Theme.Confirm).Named("HealthBar");
        var fill = bar.progressPicture!;
        var colors = fill.With(
            new ColoredStatePanel
            {
                limit = 0.34f,
                coloredStates =
                [
                    new ColoredState
                    {
                        graphic = fill,
                        firstColor = Theme.Confirm,
                        secondColor = Theme.Danger,
                    },
                ],
            }
        );
        var row = Row(Picture(Icon.Health, StatIcon), bar).Spaced(6).Aligned(Alignment.Center).Named("Health");
        return (new RecruitHealthBar { coloredPanel = colors, healthBar = bar }, row);
    }

    /// <summary>
    /// A recruit's row in a list that picks recruits for a trip: face, name, rank and the lock with
    /// <paramref name="notReady"/> while he may not go, the stats, rank progress and health, and unrest. The whole
    /// row is a button; a green outline with <paramref name="pickedMark"/> in its corner shows him picked.
    /// </summary>
    public static PickableRecruitRow PickableRow(string notReady, SceneComponent pickedMark)
    {
        const float height = 280;
        var stripe = Shape(Theme.Neutral, 6)
            .Named("Stripe")
            .Pinned(Alignment.Left, new(Theme.Tight, 0), new(10, height - 2 * Theme.Tight));
        var passport = Passport();
        var rank = Rank(stripe);
        var stats = Stats();
        var unrest = Unrest();
        var progress = Progress(300);
        var health = Health(200);
        var locked = Row(Picture(Icon.Lock, 44), Text(notReady, Theme.SmallText, Theme.Danger))
            .Spaced(6)
            .Named("NotReady")
            .Hidden();
        var picked = Outline(Theme.Confirm).Named("Picked").Hidden();
        picked.Holding(pickedMark.Pinned(Alignment.TopRight, new(-Theme.Gap, -Theme.Tight)));
        var details = Column(
                Row(passport.Name.Filling(), locked, rank.Pill).Spaced(Theme.Tight).Aligned(Alignment.Center),
                stats.Row,
                Row(progress.Row, health.Row).Spaced(Theme.Gap).Aligned(Alignment.Center)
            )
            .Spaced(Theme.Tight)
            .Filling();
        var row = ListRow(passport.Face, details, unrest.Badge)
            .Aligned(Alignment.Center)
            .Padded(new(Theme.Gap + 6, Theme.Tight, Theme.Gap, Theme.Tight))
            .Height(height);
        row.Holding(stripe, picked);
        row.SceneObject.Get<Image>()!.RaycastTarget = true;
        var button = Buttons.Clickable(row);
        return new(
            row,
            passport.View,
            stats.View,
            rank.View,
            progress.View,
            unrest.View,
            health.View,
            button,
            locked.With(new NotAvailableRecruitState { _recruitRankUI = UiConfigs.RecruitRanks() }),
            picked
        );
    }

    private static (TextWithIconPanel Panel, HorizontalLayout Pill) StatPill(string name)
    {
        var icon = Picture(null, StatIcon);
        var value = Heading("0", Theme.SmallText).Named("Value");
        var pill = Pill(icon, value).Named(name).Padded(new(Theme.Tight, 6, Theme.Tight, 6)).Filling();
        return (
            new TextWithIconPanel
            {
                textOutput = value,
                iconOutput = icon,
                panelType = PanelType.Color,
                panelColor = pill.Require<Image>(),
                colors = [StatPlate, TopRankPlate],
            },
            pill
        );
    }
}

/// <summary>The views of a recruit's row in a picking list, for its panel to take.</summary>
public sealed record PickableRecruitRow(
    HorizontalLayout Row,
    RecruitPassportView Passport,
    RecruitStatsView Stats,
    RecruitRankView Rank,
    RecruitProgressBar Progress,
    RecruitUnrestView Unrest,
    RecruitHealthBar Health,
    Button Button,
    NotAvailableRecruitState NotReady,
    Image Picked
);
