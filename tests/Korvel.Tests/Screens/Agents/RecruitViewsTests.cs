/*
 * Builds a complete recruit panel out of plain labels, images and bars, shows a recruit in it and
 * checks that the views follow him. Panel() wires everything and returns the widgets in a record,
 * so the tests read the output without searching the object tree. The usual path is SpawnRecruit,
 * Panel, Show, then a change to training, unrest, contract or health, with the widgets read right
 * afterwards and no refresh call. Other tests check that showing another recruit, or hiding the
 * panel, cuts the old ties. The constructor sets up the HUD helper and the localisation before any
 * panel exists.
 */
using Korvel.Agents.Observing;
using Korvel.Agents.Stats;
using Korvel.Recruits.Desertion;
using Korvel.Recruits.Model;
using Korvel.Recruits.Panels;
using Korvel.Screens.Agents;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Tests.Agents;
using Korvel.Tests.Screens.Hud;
using Korvel.Tests.Services.Localizations;
using Korvel.Ui.Colors;
using Korvel.Ui.Progress;
using Korvel.Ui.TextIcons;
using AgentStat = Korvel.Agents.Stats.Stat;
using StatWithCurrentValue = Korvel.Agents.Stats.StatWithCurrentValue;

namespace Korvel.Tests.Screens.Agents;

/// <summary>A recruit panel of the recruits' list, with every view wired to plain widgets.</summary>
public sealed class RecruitViewsTests : AgentWorld
{
    /// <summary>
    /// Plain and Lit are the two colours of each two-state widget, so the colour alone tells a test
    /// which state it is in.
    /// </summary>
    private static readonly Color Plain = new(0.2f, 0.2f, 0.2f);
    private static readonly Color Lit = new(0.9f, 0.7f, 0.1f);
    private static readonly Color ProgressText = new(1, 1, 1);
    private static readonly Color CompleteText = new(0, 1, 0);
    private static readonly Color Restless = new(0.8f, 0.4f, 0.2f);
    private static readonly Color Deserting = new(1, 0, 0);
    private static readonly Color Contract = new(0, 0.6f, 1);
    private static readonly Sprite[] RankIcons = [.. Enumerable.Range(0, 3).Select(Drawn("rank"))];
    /// <summary>
    /// Index and unrest level are the same number, 0 to 3. Level 3 has an icon too, so the unrest
    /// test can prove that the deserting icon replaces it.
    /// </summary>
    private static readonly Sprite[] UnrestIcons = [.. Enumerable.Range(0, 4).Select(Drawn("unrest"))];
    private static readonly Sprite DesertingIcon = Sprite.FromDrawing("deserting", new Vector2(4), _ => { });
    private static readonly Sprite ContractIcon = Sprite.FromDrawing("contract", new Vector2(4), _ => { });
    private static readonly Sprite ProgressSprite = Sprite.FromDrawing("progress", new Vector2(4), _ => { });
    private static readonly Sprite CompleteSprite = Sprite.FromDrawing("complete", new Vector2(4), _ => { });

    public RecruitViewsTests()
    {
        HudHelper.Spawn();
        // The fixture object is not kept; constructing it is what counts, and that comes before
        // the localisation controller initialises.
        _ = new TextsFixture();
        Finish(new LocalizationController().Initialize());
    }

    /// <summary>
    /// Returns a function and not a sprite, so it can be passed to Select, which supplies the
    /// number: Drawn("rank") yields rank0, rank1 and rank2.
    /// </summary>
    private static Func<int, Sprite> Drawn(string name) => i => Sprite.FromDrawing(name + i, new Vector2(4), _ => { });

    private sealed record Widgets(
        RecruitPanel Panel,
        Label Name,
        TextWithIconPanel[] Stats,
        TextWithIconPanel Rank,
        Image RankBackground,
        Image Unrest,
        Image UnrestBackground,
        Image UnrestShadow,
        Label Progress,
        StretchProgressBar ProgressBar,
        Image ProgressImage,
        StretchProgressBar HealthBar,
        Image HealthPlate,
        Button Observe
    );

    /// <summary>
    /// Creates the widgets first and the RecruitPanel last, because the views take the widgets as
    /// references in their initializers. The panel sits on the root object and each widget on a
    /// child of its own, so the panel's active flag is that of the root.
    /// </summary>
    private static Widgets Panel()
    {
        var root = RectTransform.NewObject("Panel").Spawn();
        T Child<T>(string name, T component)
            where T : SceneComponent => root.AddChild(RectTransform.NewObject(name)).Add(component);
        TextWithIconPanel Pill(string name) =>
            new()
            {
                textOutput = Child(name + "Text", new Label()),
                iconOutput = Child(name + "Icon", new Image()),
                panelColor = Child(name + "Plate", new Image()),
                colors = [Plain, Lit],
            };
        // Wraps a single graphic that switches between two colours. The health bar passes a limit
        // of 0.5, the others keep 0. Several children end up with the name States, which does no
        // harm because they are reached by reference.
        ColoredStatePanel States(Graphic graphic, float limit = 0) =>
            Child(
                "States",
                new ColoredStatePanel
                {
                    limit = limit,
                    coloredStates =
                    [
                        new ColoredState
                        {
                            graphic = graphic,
                            firstColor = Plain,
                            secondColor = Lit,
                        },
                    ],
                }
            );

        var name = Child("Name", new Label());
        // This order fixes the indexes used below and in the tests: 0 health, 1 power, 2 speed, 3
        // perception.
        var statPills = new[] { Pill("Health"), Pill("Power"), Pill("Speed"), Pill("Perception") };
        var rank = Pill("Rank");
        var rankBackground = Child("RankBackground", new Image());
        var unrest = Child("Unrest", new Image());
        var unrestBackground = Child("UnrestBackground", new Image());
        var unrestShadow = Child("UnrestShadow", new Image());
        var progress = Child("Progress", new Label());
        // Three users share this one image: the bar stretches it, a colour panel tints it, and the
        // progress view swaps its sprite. The tests read the last two effects from ProgressImage.
        var progressPicture = Child("ProgressFill", new Image());
        var progressBar = Child(
            "ProgressBar",
            new StretchProgressBar { progressPicture = progressPicture, maxWidth = 100 }
        );
        var healthPicture = Child("HealthFill", new Image());
        var healthBar = Child("HealthBar", new StretchProgressBar { progressPicture = healthPicture, maxWidth = 100 });
        var observe = Child("Observe", new Button());
        // In the rank names the doubled braces are literal, so index 0 gives the key {test.rank0},
        // and tempValue supplies the text the tests expect. The four unrest levels share one
        // background, so a different background can only come from the deserting or the contract
        // state.
        var panel = root.Add(
            new RecruitPanel
            {
                passport = new RecruitPassportView { passportName = name },
                stats = new RecruitStatsView
                {
                    healthPanel = statPills[0],
                    powerPanel = statPills[1],
                    speedPanel = statPills[2],
                    perceptionPanel = statPills[3],
                    progressTextColor = ProgressText,
                    completeTextColor = CompleteText,
                },
                rank = new RecruitRankView
                {
                    rankPanel = rank,
                    rankConfig = new RecruitRankUIConfig
                    {
                        Name = "Ranks",
                        _rankIcons = RankIcons,
                        _typeNamesForRanks =
                        [
                            .. new[] { "Rookie", "Private", "Corporal" }.Select(
                                (text, i) =>
                                    new LocalizableText($"{{test.rank{i}}}") { defineNewKey = true, tempValue = text }
                            ),
                        ],
                    },
                    recruitBackground = States(rankBackground),
                    progressTextColor = ProgressText,
                    completeTextColor = CompleteText,
                },
                unrest = new RecruitUnrestView
                {
                    unrestIcon = unrest,
                    unrestBackground = unrestBackground,
                    unrestBackgroundShadow = unrestShadow,
                    unrestConfig = new UnrestIconsUIConfig
                    {
                        Name = "Unrest",
                        _unrestLevelInfos =
                        [
                            .. UnrestIcons.Select(
                                (icon, level) =>
                                    new UnrestLevelInfo
                                    {
                                        UnrestLevel = level,
                                        Sprite = icon,
                                        BackgroundColor = Restless,
                                    }
                            ),
                        ],
                        _desertingSprite = DesertingIcon,
                        _desertionBackground = Deserting,
                        _contractIcon = ContractIcon,
                        _contractBackground = Contract,
                    },
                },
                progressBar = new RecruitProgressBar
                {
                    coloredPanels = [States(progressPicture)],
                    progressBar = progressBar,
                    progressImage = progressPicture,
                    progressBarSprite = ProgressSprite,
                    completeBarSprite = CompleteSprite,
                    progressOutput = progress,
                },
                healthBar = new RecruitHealthBar { coloredPanel = States(healthPicture, 0.5f), healthBar = healthBar },
                observeButton = new RecruitObservingView { observeButton = observe },
            }
        );
        // The record is positional and several neighbours have the same type, so two swapped
        // images would still compile and make the tests read the wrong widget.
        return new Widgets(
            panel,
            name,
            statPills,
            rank,
            rankBackground,
            unrest,
            unrestBackground,
            unrestShadow,
            progress,
            progressBar,
            progressPicture,
            healthBar,
            healthPicture,
            observe
        );
    }

    /// <summary>
    /// A gain on power alone. Progress counts the sum of the four stats, so each point given here
    /// is also a point of progress.
    /// </summary>
    private static List<StatValue> Power(float amount) => [new StatValue(AgentStat.Power, amount)];

    [Fact]
    public void Rank_stats_and_progress_light_up_as_the_recruit_climbs_and_read_MAX_at_the_top()
    {
        var recruit = SpawnRecruit();
        var w = Panel();
        w.Panel.Show(recruit);

        // The four starting values add up to 140, the number the progress text sets against the
        // first threshold.
        Assert.Equal(["100", "10", "20", "10"], w.Stats.Select(pill => pill.textOutput!.Text));
        Assert.Same(UiHelper.StatIcon(AgentStat.MaxHp), w.Stats[0].iconOutput!.Sprite);
        Assert.All(w.Stats, pill =>
            Assert.Equal((Plain, ProgressText), (pill.panelColor!.Color, pill.textOutput!.Color))
        );
        Assert.Equal(("Rookie", RankIcons[0]), (w.Rank.textOutput!.Text, w.Rank.iconOutput!.Sprite));
        Assert.Equal(
            (Plain, ProgressText, Plain),
            (w.Rank.panelColor!.Color, w.Rank.textOutput.Color, w.RankBackground.Color)
        );
        Assert.Equal($"140/{RankOneThreshold}", w.Progress.Text);
        // The bar measures the whole sum against the next threshold and does not start over at
        // each rank: after the first promotion it stands at 155 over RankTwoThreshold.
        Assert.Equal(140f / RankOneThreshold, w.ProgressBar.Progress, 4);
        Assert.Same(ProgressSprite, w.ProgressImage.Sprite);

        // Power rises from 10 to 25 and the sum from 140 to 155, past the first threshold. The
        // rank plate, its text and the background light up at once, but the stat plates stay plain
        // until the top rank.
        recruit.ApplyTraining(Power(15));
        Assert.Equal(("Private", RankIcons[1]), (w.Rank.textOutput.Text, w.Rank.iconOutput.Sprite));
        Assert.Equal(
            (Lit, CompleteText, Lit),
            (w.Rank.panelColor.Color, w.Rank.textOutput.Color, w.RankBackground.Color)
        );
        Assert.Equal("25", w.Stats[1].textOutput!.Text);
        Assert.Equal($"155/{RankTwoThreshold}", w.Progress.Text);
        Assert.Equal(155f / RankTwoThreshold, w.ProgressBar.Progress, 4);
        Assert.All(w.Stats, pill => Assert.Equal(Plain, pill.panelColor!.Color));

        // Power goes to 55 and the sum to 185, which brings rank 2, the last one with an icon and
        // a name here. With no further threshold to count towards, the text reads Max and the bar
        // is full.
        recruit.ApplyTraining(Power(30));
        Assert.Equal(2, recruit.CurrentRank.Value);
        Assert.Equal((RecruitProgressBar.Max, 1f), (w.Progress.Text, w.ProgressBar.Progress));
        Assert.Same(CompleteSprite, w.ProgressImage.Sprite);
        Assert.Equal(Lit, w.ProgressImage.Color);
        Assert.All(w.Stats, pill =>
            Assert.Equal((Lit, CompleteText), (pill.panelColor!.Color, pill.textOutput!.Color))
        );

        // Training beyond the top still raises the stat, from 55 to 105, while text and bar stay
        // where they are.
        recruit.ApplyTraining(Power(50));
        Assert.Equal((RecruitProgressBar.Max, 1f), (w.Progress.Text, w.ProgressBar.Progress));
        Assert.Equal("105", w.Stats[1].textOutput!.Text);
    }

    [Fact]
    public void A_recruit_at_the_top_rank_shows_MAX_from_the_first_show()
    {
        var recruit = SpawnRecruit();
        // The training happens before the panel exists, so Show has to find the top state by
        // itself, without a change of rank to react to. The sum goes from 140 to 185 and then to
        // 186.
        recruit.ApplyTraining(Power(45));
        recruit.ApplyTraining([new StatValue(AgentStat.Perception, 1)]);
        var w = Panel();
        w.Panel.Show(recruit);

        Assert.Equal((RecruitProgressBar.Max, 1f), (w.Progress.Text, w.ProgressBar.Progress));
        // A stat change after such a first Show must not bring the fraction back.
        recruit.ApplyTraining(Power(10));
        Assert.Equal(RecruitProgressBar.Max, w.Progress.Text);
    }

    [Fact]
    public void Unrest_shows_its_level_the_deserter_at_the_cap_and_the_contract_over_everything()
    {
        var recruit = SpawnRecruit();
        var deserter = recruit.DeserterController!;
        var w = Panel();
        w.Panel.Show(recruit);
        Assert.Same(UnrestIcons[0], w.Unrest.Sprite);
        Assert.Equal(Restless, w.UnrestBackground.Color);
        // The shadow is the background at half strength: (0.8, 0.4, 0.2) becomes (0.4, 0.2, 0.1),
        // with alpha at 1.
        Assert.Equal(new Color(0.4f, 0.2f, 0.1f, 1), w.UnrestShadow.Color);

        deserter.SetUnrest(2);
        Assert.Same(UnrestIcons[2], w.Unrest.Sprite);
        // The config has an icon for level 3, yet the deserting icon and background are expected,
        // because 3 is the cap for this recruit.
        deserter.SetUnrest(3);
        Assert.Same(DesertingIcon, w.Unrest.Sprite);
        Assert.Equal(Deserting, w.UnrestBackground.Color);

        // The contract is added while the recruit is at his cap, so it has to beat the deserting
        // state and not just an ordinary level.
        recruit.AddContract();
        Assert.Same(ContractIcon, w.Unrest.Sprite);
        Assert.Equal(Contract, w.UnrestBackground.Color);
        // The level drops under a running contract, and this change must not put a level icon
        // back.
        deserter.SetUnrest(1);
        Assert.Same(ContractIcon, w.Unrest.Sprite);

        // Shown again under contract, the contract wins over the level.
        w.Panel.Show(recruit);
        Assert.Same(ContractIcon, w.Unrest.Sprite);
    }

    [Fact]
    public void The_health_bar_is_the_share_of_full_health_left()
    {
        var recruit = SpawnRecruit();
        var w = Panel();
        w.Panel.Show(recruit);
        Assert.Equal((1f, Plain), (w.HealthBar.Progress, w.HealthPlate.Color));

        // Losing 75 of 100 leaves a share of 0.25. That is under the limit of 0.5 set for the
        // health colours, so the plate takes its second colour; at full health it has the first.
        recruit.StatsEditor!.AddDeltaToCurrentValue(StatWithCurrentValue.Health, -75);
        Assert.Equal(0.25f, w.HealthBar.Progress, 4);
        Assert.Equal(Lit, w.HealthPlate.Color);
    }

    [Fact]
    public void A_panel_shown_with_another_recruit_no_longer_follows_the_first()
    {
        var first = SpawnRecruit();
        var second = SpawnRecruit();
        var w = Panel();
        w.Panel.Show(first);
        w.Panel.Show(second);

        // Training, unrest and health each feed different views, so a subscription left over from
        // the first Show would surface in one of the assertions below. The second recruit has not
        // changed, and his starting values must stand.
        first.ApplyTraining(Power(15));
        first.DeserterController!.SetUnrest(3);
        first.StatsEditor!.AddDeltaToCurrentValue(StatWithCurrentValue.Health, -75);
        Assert.Equal("Rookie", w.Rank.textOutput!.Text);
        Assert.Equal("10", w.Stats[1].textOutput!.Text);
        Assert.Equal($"140/{RankOneThreshold}", w.Progress.Text);
        Assert.Same(UnrestIcons[0], w.Unrest.Sprite);
        Assert.Equal(1f, w.HealthBar.Progress);

        // Hiding must cut the ties as well. The 15 points would make the second recruit a Private,
        // but the label keeps the text it had when the panel closed.
        w.Panel.Hide();
        second.ApplyTraining(Power(15));
        Assert.Equal("Rookie", w.Rank.textOutput.Text);
        Assert.False(w.Panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_observe_button_follows_its_recruit_and_is_dead_once_the_panel_hides()
    {
        var observing = Game.CurrentCenter!.ObservingModeController;
        var recruit = SpawnRecruit();
        observing.AddObservableRecruit(recruit.AgentObserveController!);
        var w = Panel();
        w.Panel.Show(recruit);
        // A second Show for the same recruit goes through the binding of the button again; one
        // click must still end in observing him.
        w.Panel.Show(recruit);

        w.Observe.Click();
        Assert.Equal(ObservingMode.ObservingSingleUnit, observing.ObservingMode.CurrentValue);
        Assert.Same(recruit, observing.CurrentlyObserved.CurrentValue?.Agent);

        // Back to Observable, so that a click which still worked would show as a change of mode.
        // The click is sent to the button directly, although the panel is hidden.
        observing.SetObservableMode();
        w.Panel.Hide();
        w.Observe.Click();
        Assert.Equal(ObservingMode.Observable, observing.ObservingMode.CurrentValue);
    }
}
