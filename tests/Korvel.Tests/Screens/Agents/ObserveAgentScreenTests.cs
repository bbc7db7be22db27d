/*
 * Drives the agent observing screen together with the current center's ObservingModeController.
 * Clicking an agent makes it the observed one, Show opens the screen on it, the arrows and outside
 * requests change whom the controller observes, and Hide ends the watching. The remaining tests
 * check the tab chosen for each kind of agent and the way StatPanel and StatBuffPanel write
 * values, without opening the screen.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Observing;
using Korvel.Screens.Agents;
using Korvel.Shell.Holders;
using Korvel.Tests.Agents;
using Korvel.Ui.Buttons;
using Korvel.Ui.Radios;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Screens.Agents;

public sealed class ObserveAgentScreenTests : AgentWorld
{
    private static ObservingModeController Observing => Game.CurrentCenter!.ObservingModeController;

    /// <summary>
    /// Wires a screen by hand and returns it with the parts the tests read or click. Buttons and
    /// panels are both built to TabCount, because a tab and its panel are matched by index.
    /// </summary>
    private static (ObserveAgentScreen Screen, Label Counter, Button Next, Button Previous) Screen()
    {
        var root = RectTransform.NewObject("Observe").Spawn();
        var tabs = new RadioButton[ObserveAgentScreen.TabCount];
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = root.AddChild(RectTransform.NewObject("Tab" + i));
            tabs[i] = tab.Add(new RadioButton { _button = tab.Add(new Button()) });
        }
        var panels = new ObserveAgentDataPanel[ObserveAgentScreen.TabCount];
        for (var i = 0; i < panels.Length; i++)
            panels[i] = root.AddChild(RectTransform.NewObject("Panel" + i)).Add(new ObserveAgentDataPanel());
        var counter = root.AddChild(RectTransform.NewObject("Counter")).Add(new Label());
        var next = root.AddChild(RectTransform.NewObject("Next")).Add(new Button());
        var previous = root.AddChild(RectTransform.NewObject("Previous")).Add(new Button());
        var screen = root.Add(
            new ObserveAgentScreen
            {
                _agentTypeButtons = root.Add(new RadioButtonsGroup { _radioButtons = tabs }),
                agentDataPanels = panels,
                agentCountText = counter,
                _nextButton = next,
                _previousButton = previous,
            }
        );
        return (screen, counter, next, previous);
    }

    /// <summary>
    /// Null while nobody is observed, which is how the tests tell that watching has ended.
    /// </summary>
    private BaseAgentController? Watched => Observing.CurrentlyObserved.CurrentValue?.Agent;

    [Fact]
    public void The_arrows_step_round_the_tab_and_a_request_for_another_kind_moves_to_that_kind_s_tab()
    {
        // Cooks and the medic share the workers' tab, so the arrows run through all three in spawn
        // order.
        var cooks = new[] { Spawn(type: AgentType.Cook), Spawn(type: AgentType.Medic), Spawn(type: AgentType.Cook) };
        var recruit = SpawnRecruit();
        // Recruits are listed once settled in; this one is listed at once.
        Observing.AddObservableRecruit(recruit.AgentObserveController!);
        var (screen, counter, next, previous) = Screen();

        // The agent is clicked before the screen is shown, and the screen opens on that agent's
        // tab.
        Observing.OnObservableAgentClicked(cooks[0]);
        screen.Show(null, TransitionMode.OpenOrClose);
        Step();
        Assert.Equal(2, screen.SelectedTab);
        Assert.Equal("1/3", counter.Text);
        Assert.True(screen.agentDataPanels[2].SceneObject.ActiveSelf);
        Assert.False(screen.agentDataPanels[0].SceneObject.ActiveSelf);

        // Going back from the first wraps to the last, 1/3 to 3/3, and the next arrow wraps the
        // other way.
        previous.Click();
        Assert.Same(cooks[2], Watched);
        Assert.Equal("3/3", counter.Text);
        next.Click();
        Assert.Same(cooks[0], Watched);
        Assert.Equal("1/3", counter.Text);
        next.Click();
        Assert.Same(cooks[1], Watched);
        Assert.Same(cooks[1], screen.Agent);

        // A notice asks for a recruit while a worker is watched: the recruits' panel shows him.
        Observing.OnObservingRequestedFor(recruit);
        // The request alone moves the tab from 2 to 0. The counter then covers the recruits' list,
        // which holds one.
        Assert.Equal(0, screen.SelectedTab);
        Assert.Same(recruit, Watched);
        Assert.True(screen.agentDataPanels[0].SceneObject.ActiveSelf);
        Assert.False(screen.agentDataPanels[2].SceneObject.ActiveSelf);
        Assert.Equal("1/1", counter.Text);
    }

    [Fact]
    public void Closing_the_screen_returns_to_plain_observing_but_switching_observing_off_stays_off()
    {
        var cook = Spawn(type: AgentType.Cook);
        var (screen, _, _, _) = Screen();

        Observing.OnObservableAgentClicked(cook);
        screen.Show(null, TransitionMode.OpenOrClose);
        screen.Hide(TransitionMode.OpenOrClose);
        Assert.Equal(ObservingMode.Observable, Observing.ObservingMode.CurrentValue);
        Assert.Null(Watched);
        Assert.All(screen.agentDataPanels, panel => Assert.False(panel.SceneObject.ActiveSelf));

        // Observing is switched off while the screen is still open, so the later Hide must not put
        // the mode back to Observable as it did above.
        Observing.OnObservableAgentClicked(cook);
        screen.Show(null, TransitionMode.OpenOrClose);
        Observing.SetUnobservableMode();
        screen.Hide(TransitionMode.OpenOrClose);
        Assert.Equal(ObservingMode.Unobservable, Observing.ObservingMode.CurrentValue);
    }

    /// <summary>
    /// The tab follows the kind until the agent is special; then tab 3 wins, whether the kind's own
    /// tab is 1 or 2.
    /// </summary>
    [Theory]
    [InlineData(AgentType.Recruit, false, 0)]
    [InlineData(AgentType.Sergeant, false, 1)]
    [InlineData(AgentType.Sergeant, true, 3)]
    [InlineData(AgentType.Engineer, false, 2)]
    [InlineData(AgentType.Engineer, true, 3)]
    [InlineData(AgentType.Sentinel, false, 1)]
    [InlineData(AgentType.Sentinel, true, 3)]
    public void Each_kind_has_its_tab_and_card_characters_share_theirs(AgentType type, bool special, int tab)
    {
        // Recruits have their own spawn helper; the other kinds go through the general one.
        BaseAgentController agent = type == AgentType.Recruit ? SpawnRecruit() : Spawn(type: type);
        if (special)
            agent.SetSpecial(1);
        Assert.Equal(tab, ObserveAgentScreen.GetTabIndex(agent));
    }

    /// <summary>
    /// Rounding down goes toward the lower number and does not just drop the fraction: -0.5 becomes
    /// -1, not 0. The two-digit format rounds to nearest, so 0.456 becomes 0.46.
    /// </summary>
    [Theory]
    [InlineData(12.9f, StatFormatType.AsIntegerRoundDown, "12")]
    [InlineData(-0.5f, StatFormatType.AsIntegerRoundDown, "-1")]
    [InlineData(0.456f, StatFormatType.TwoDigitsAfterDecimal, "0.46")]
    public void Stat_values_are_written_by_their_format(float value, StatFormatType format, string text) =>
        Assert.Equal(text, StatPanel.Format(value, format));

    [Fact]
    public void A_bonus_badge_carries_its_sign_and_colours_and_only_a_raised_or_lowered_value_wears_its_prefix()
    {
        var (good, bad) = (Color.Hex("#00FF00"), Color.Hex("#FF0000"));
        var root = RectTransform.NewObject("Stat").Spawn();
        var badge = root.AddChild(RectTransform.NewObject("Badge"));
        var buff = badge.Add(
            new StatBuffPanel
            {
                buffValueOutput = badge.AddChild(RectTransform.NewObject("Text")).Add(new Label()),
                outputColor = new StatBuffColors { PositiveColor = good, NegativeColor = bad },
            }
        );
        // A plus sign has to be added for a gain, while a loss carries its own minus. A whole
        // number is written without decimals.
        foreach (var (value, text, color) in new[] { (1.5f, "+1.5", good), (-2f, "-2", bad) })
        {
            buff.UpdateBuffStat(value);
            Assert.True(badge.ActiveSelf);
            Assert.Equal((text, color), (buff.buffValueOutput!.Text, buff.buffValueOutput.Color));
        }
        // Zero means there is no bonus, so the badge is hidden and does not read "0".
        buff.UpdateBuffStat(0);
        Assert.False(badge.ActiveSelf);

        var arrow = Sprite.FromDrawing("arrow", new Vector2(4), _ => { });
        var prefix = root.AddChild(RectTransform.NewObject("Prefix")).Add(new Image());
        var panel = root.Add(
            new StatPanel
            {
                valueText = root.AddChild(RectTransform.NewObject("Value")).Add(new Label()),
                valuePrefixIcon = prefix,
            }
        );
        // Without a configuration the status changes nothing.
        prefix.SceneObject.SetActive(true);
        panel.UpdateValue(3, StatFormatType.AsIntegerRoundDown, ModifiedStatus.NotModified);
        Assert.True(prefix.SceneObject.ActiveSelf);

        // Only Increased has a prefix here. Decreased is listed without one, because
        // AllStatesDefined is expected to find an entry for each status.
        panel.statInfoConfig = new StatPanelInfoConfig
        {
            _infos =
            [
                new ModifiedStatusInfo { Status = ModifiedStatus.NotModified },
                new ModifiedStatusInfo
                {
                    Status = ModifiedStatus.Increased,
                    HasValuePrefix = true,
                    ValuePrefixIcon = arrow,
                },
                new ModifiedStatusInfo { Status = ModifiedStatus.Decreased },
            ],
        };
        Assert.True(panel.statInfoConfig.AllStatesDefined());
        // The same call that changed nothing before now hides the prefix, since the configuration
        // has an entry without one for this status.
        panel.UpdateValue(3, StatFormatType.AsIntegerRoundDown, ModifiedStatus.NotModified);
        Assert.False(prefix.SceneObject.ActiveSelf);
        // The raised status turns the hidden prefix on again and gives it the arrow from its
        // entry.
        panel.UpdateValue(5, StatFormatType.AsIntegerRoundDown, ModifiedStatus.Increased);
        Assert.True(prefix.SceneObject.ActiveSelf);
        Assert.Same(arrow, prefix.Sprite);
        Assert.Equal("5", panel.valueText!.Text);
    }
}
