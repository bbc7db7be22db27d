/*
 * Plays the show of a recruit's changed stats and watches the rank bar on its way. Training
 * changes the recruit first, OnAddStatsChanged then hands over the changes, and OnShowStatsChanged
 * starts the show and takes a callback for its end. The constructor builds the effect with short
 * known delays and speeds, and the current bar records each value set on it, so the tests can
 * check the whole movement and not just where it stops.
 */
using Korvel.Agents.Stats;
using Korvel.Recruits.Model;
using Korvel.Tests.Agents;
using Korvel.Tests.Screens.Hud;
using Korvel.Ui.AgentPanels;
using Korvel.Ui.Colors;
using Korvel.Ui.Playables;
using Korvel.Ui.Progress;
using StatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Tests.Ui.AgentPanels;

public sealed class RecruitStatsStatusEffectTests : AgentWorld
{
    private readonly RecruitController _recruit;
    private readonly RecruitStatsStatusEffect _stats;
    private readonly VerticalLayout _column;

    public RecruitStatsStatusEffectTests()
    {
        HudHelper.Spawn();
        // Both tests start from this recruit's 140 training points of the 150 that rank 1 takes.
        _recruit = SpawnRecruit();
        var holder = RectTransform.NewObject("Stats").Spawn();
        _column = holder.AddChild(RectTransform.NewObject("Column")).Add(new VerticalLayout());
        _stats = holder.Add(
            new RecruitStatsStatusEffect
            {
                statsChangedPrefab = Popup(),
                verticalGroup = _column,
                defaultDelay = 0.2f,
                delayAfterComplete = 0.3f,
                progressSpeed = 0.5f,
                progressBar = holder.AddChild(new SceneObject("Bars")),
                futureProgress = Bar(holder, "Future"),
                currentProgress = Bar(holder, "Current"),
            }
        );
        Step();
        _stats.InitializeRankController(_recruit.RecruitRankController);
    }

    [Fact]
    public void A_rank_won_fills_the_bar_to_the_end_then_starts_it_afresh_at_the_new_rank()
    {
        // A show that can make no popup stops at once, before it waits for the bar's fill.
        _stats.verticalGroup = null;
        _stats.OnAddStatsChanged([new StatChange(Stat.Power, 10, 11)]);
        var told = 0;
        _stats.OnShowStatsChanged(() => told++);
        // No time has been advanced, so the callback must have come from within the call itself.
        Assert.Equal(1, told);
        _stats.verticalGroup = _column;

        // 140 training points and 20 more: past rank 1's 150, towards rank 2's 180.
        _recruit.ApplyTraining([new StatValue(Stat.Power, 20)]);
        Assert.Equal(1, _recruit.CurrentRank.Value);
        _stats.OnAddStatsChanged([new StatChange(Stat.Power, 10, 30), new StatChange(Stat.Food, 5, 9)]);
        _stats.OnShowStatsChanged(() => told++);
        // Both bars are already measured against the new rank's 180: the goal stands at 0.889,
        // while the current bar starts from the old points at 0.778.
        Assert.Equal(160f / 180, Value(_stats.futureProgress!), 0.001f);
        Assert.Equal(140f / 180, Value(_stats.currentProgress!), 0.001f);

        // One popup, started after 0.2 s; then 0.45 s to fill at half a bar a second, and 1.78 s up to the new rank.
        var seen = ((RecordingBar)_stats.currentProgress!).Drawn;
        // Values drawn during the setup are dropped, so the list holds only what the animation
        // draws.
        seen.Clear();
        // The stretches above and the closing 0.3 s add up to about 2.73 s, which fits into four.
        Advance(4);
        var full = seen.FindIndex(value => value >= 1);
        // An index of -1 means the bar never filled, and 0 that it was full from the first value;
        // neither is a bar that fills up.
        Assert.True(full > 0, $"The bar never filled; it ended at {seen[^1]}.");
        // After the full value the bar must drop to nearly nothing; the tolerance allows for a
        // first frame that has already moved on.
        Assert.Equal(0, seen.Skip(full).Min(), 0.05f);
        Assert.Equal(160f / 180, seen[^1], 0.001f);
        Assert.Equal(160f / 180, Value(_stats.futureProgress!), 0.001f);
        Assert.Equal(2, told);
        Assert.False(_stats.progressBar!.ActiveSelf);
    }

    [Fact]
    public void Without_a_new_rank_the_bar_only_moves_on_to_the_progress_made()
    {
        // 140 + 5 = 145 stays under 150, so the rank does not change.
        _recruit.ApplyTraining([new StatValue(Stat.Power, 5)]);
        _stats.OnAddStatsChanged([new StatChange(Stat.Power, 10, 15)]);
        _stats.OnShowStatsChanged(null);
        Assert.Equal(140f / 150, Value(_stats.currentProgress!), 0.001f);
        var seen = ((RecordingBar)_stats.currentProgress!).Drawn;
        seen.Clear();
        Advance(2);
        // No value may lie below the starting 0.933, which rules out a bar that starts afresh.
        Assert.True(seen.TrueForAll(value => value >= 140f / 150 - 0.001f && value <= 1));
        Assert.Equal(145f / 150, seen[^1], 0.001f);
    }

    private static float Value(ProgressBar bar) => bar.Progress;

    private static RecordingBar Bar(SceneObject holder, string name)
    {
        var bar = holder.AddChild(RectTransform.NewObject(name));
        return bar.Add(
            new RecordingBar
            {
                progressPicture = bar.AddChild(RectTransform.NewObject("Fill")).Add(new Image()),
                maxWidth = 200,
            }
        );
    }

    /// <summary>
    /// Notes each value before passing it on, so the bar still draws as usual.
    /// </summary>
    private sealed class RecordingBar : StretchProgressBar
    {
        public List<float> Drawn { get; } = [];

        public override void SetValue(float value)
        {
            Drawn.Add(value);
            base.SetValue(value);
        }
    }

    /// <summary>
    /// One label serves as both the popup's text and the graphic that takes the colour.
    /// </summary>
    private static ColoredStatChangedEffect Popup()
    {
        var template = RectTransform.NewObject("Popup");
        var output = template.AddChild(RectTransform.NewObject("Output")).Add(new Label());
        return template.Add(
            new ColoredStatChangedEffect
            {
                statImage = template.AddChild(RectTransform.NewObject("Icon")).Add(new Image()),
                statChangedOutput = output,
                colorStatStates = new ColoredState { panelType = PanelType.Color, graphic = output },
            }
        );
    }
}
