/*
 * Checks the popups that announce a stat change and the two things that launch them. A container
 * puts its popups in a column, starts them one by one and then calls back; a player lays them out
 * in a centred row and reuses those that have finished. Templates are built by the helpers at the
 * bottom and cloned, and their delays set the times at which the tests look. Moving a delay in a
 * helper means reworking the Advance steps that depend on it.
 */
using Korvel.Agents.Stats;
using Korvel.Tests.Screens.Hud;
using Korvel.Ui.Colors;
using Korvel.Ui.Playables;
using StatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Tests.Ui.Playables;

public class StatChangeEffectTests : EngineTest
{
    private static readonly Color Up = new(0.2f, 0.8f, 0.2f, 1);
    private static readonly Color Down = new(0.9f, 0.2f, 0.1f, 1);

    /// <summary>
    /// xUnit creates the class anew for each case, so each gets its own HUD, which the income icon
    /// checks rely on.
    /// </summary>
    public StatChangeEffectTests() => HudHelper.Spawn();

    /// <summary>
    /// The sign follows the change before rounding, and a change must be above zero to count as up:
    /// 0.4 gives "+0" while 0 gives "-0". Halves round to the even number, so 2.5 becomes 2 and 3.5
    /// becomes 4.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "+0", true)]
    [InlineData(-0.4f, "-0", false)]
    [InlineData(0f, "-0", false)]
    [InlineData(2.5f, "+2", true)]
    [InlineData(3.5f, "+4", true)]
    [InlineData(-2.5f, "-2", false)]
    [InlineData(-7.6f, "-8", false)]
    public void A_popup_shows_the_rounded_change_with_its_sign_in_the_colour_of_the_sign(
        float delta,
        string text,
        bool up
    )
    {
        var popup = Spawn(Popup());
        // The change is the difference of the two values. The halves stay exact in binary, as in
        // 12.5 less 10, so those cases test true ties.
        popup.OnStatChanged(new StatChange(Stat.Income, 10, 10 + delta));
        Assert.Equal((text, up ? Up : Down), (popup.statChangedOutput!.Text, popup.colorStatStates.graphic!.Color));
        Assert.Same(HudHelper.Income, popup.statImage!.Sprite);
    }

    [Fact]
    public void A_permanent_change_shows_its_own_amount()
    {
        var popup = Spawn(Popup());
        popup.OnStatChanged(new StatValue(Stat.Income, 3));
        Assert.Equal("+3", popup.statChangedOutput!.Text);
        // This call leaves the text alone; the amount set by OnStatChanged stays.
        popup.OnChangeOutputData(new StatValue(Stat.Income, -5));
        Assert.Equal("+3", popup.statChangedOutput!.Text);
    }

    [Fact]
    public void A_show_starts_its_popups_one_stagger_apart_then_lingers_before_telling_its_caller()
    {
        var container = Container(Popup(playSeconds: 0.1f));
        var log = new List<string>();
        container.OnAllEffectsCompelete += () => log.Add("all finished");
        container.Show([Change(1), Change(-2), Change(3)], () => log.Add("caller"), () => log.Add("own"));

        var popups = container.verticalGroup!.SceneObject.GetAllInChildren<ColoredStatChangedEffect>(true);
        // The popups exist with their texts straight after Show, in the order of the changes,
        // before one of them has started.
        Assert.Equal(["+1", "-2", "+3"], popups.Select(popup => popup.statChangedOutput!.Text));
        int Started() => popups.Count(popup => ((Clocked)popup.effectsList[0]).IsStarted);
        // With a stagger of 0.3 s the starts fall at 0.3, 0.6 and 0.9 s, the first one delayed as
        // well. The checks come at 0.28, 0.32, 0.62 and 0.92 s, just around those moments.
        Advance(0.28);
        Assert.Equal(0, Started());
        Advance(0.04);
        Assert.Equal(1, Started());
        Advance(0.3);
        Assert.Equal(2, Started());
        Advance(0.3);
        Assert.Equal((3, 0), (Started(), log.Count));

        // The last popup starts at 0.9 s and plays for 0.1 s, so at 1.07 s the event has fired.
        // The callbacks wait another 0.5 s, until about 1.5 s, and are seen at 1.57 s.
        Advance(0.15);
        Assert.Equal(["all finished"], log);
        Advance(0.5);
        Assert.Equal(["all finished", "caller", "own"], log);
    }

    [Fact]
    public void Clearing_during_a_show_removes_its_popups_and_nobody_hears_of_it()
    {
        var container = Container(Popup(playSeconds: 0.1f));
        var log = new List<string>();
        container.OnAllEffectsCompelete += () => log.Add("all finished");
        container.Show([Change(1), Change(2)], () => log.Add("caller"), null);
        // At 0.35 s the first popup is playing and the second is still waiting, so the clear has
        // to stop a running effect and a pending start.
        Advance(0.35);

        container.DoClearAndHide();
        Step();
        Assert.Empty(container.verticalGroup!.SceneObject.GetAllInChildren<ColoredStatChangedEffect>(true));
        // Far longer than the whole show would take, so a callback left behind by the clear would
        // appear in the log.
        Advance(3);
        Assert.Empty(log);

        container.Show([Change(4)], () => log.Add("caller"), null);
        Advance(1.5);
        // The container works again after a clear, but the listener added to the event above is no
        // longer heard; whoever needs the event must subscribe again.
        Assert.Equal(["caller"], log);
    }

    [Fact]
    public void A_container_with_no_column_tells_its_caller_at_once_and_shows_nothing()
    {
        var container = Container(Popup());
        container.verticalGroup = null;
        var called = 0;
        container.Show([Change(1), Change(2)], () => called++, null);
        Assert.Equal(1, called);
        // A second call could come from a wait that was started anyway, so the count is checked
        // again after the show would have ended.
        Advance(2);
        Assert.Equal(1, called);

        // An empty list also tells the caller at once.
        container.Show([], () => called++, null);
        Assert.Equal(2, called);
    }

    /// <summary>
    /// Neighbours stand 120 apart and popup i sits at (i - (count - 1) / 2) * 120 from the start
    /// point: for three popups -120, 0 and 120, for two -60 and 60.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -60f, 60f })]
    [InlineData(3, new[] { -120f, 0f, 120f })]
    public void The_player_centres_its_row_of_popups_on_the_start_point(int count, float[] offsets)
    {
        var player = Player(playSeconds: 1);
        // Signs alternate from the left, so the icon check also proves that the popups keep the
        // order of the changes.
        player.PlayStatChangedEffect([.. Enumerable.Range(0, count).Select(i => Change(i % 2 == 0 ? 1 : -1))]);

        var popups = Row(player);
        var start = player._effectsStartPoint!.Position;
        Assert.Equal(offsets, popups.Select(popup => MathF.Round(popup.Transform.Position.X - start.X, 3)));
        Assert.All(popups, popup => Assert.Equal(start.Y, popup.Transform.Position.Y, 3));
        Assert.Equal(
            popups.Select((_, i) => i % 2 == 0 ? "up" : "down"),
            popups.Select(popup => popup._signIcon!.Sprite!.Name)
        );
        Assert.All(popups, popup => Assert.Same(HudHelper.Income, popup._statIcon!.Sprite));
    }

    [Fact]
    public void The_player_reuses_a_popup_only_once_it_has_finished()
    {
        var player = Player(playSeconds: 1);
        player.PlayStatChangedEffect([Change(1), Change(1), Change(1), Change(1)]);
        Advance(0.5);
        player.PlayStatChangedEffect([Change(-1)]);
        // The first four are halfway through their second, so the new change needs a fifth popup.
        Assert.Equal(5, Row(player).Count);

        // At 1.7 s even the fifth, started at 0.5 s, is done. Five changes then fit the five
        // popups, and one more finds them all busy and adds a sixth.
        Advance(1.2);
        player.PlayStatChangedEffect([Change(1), Change(1), Change(1), Change(1), Change(1)]);
        Assert.Equal(5, Row(player).Count);
        player.PlayStatChangedEffect([Change(1)]);
        Assert.Equal(6, Row(player).Count);
    }

    private static StatChange Change(float delta) => new(Stat.Income, 50, 50 + delta);

    /// <summary>
    /// The clone is tested and not the template, so its references must point to its own children
    /// for the text and icon checks to hold.
    /// </summary>
    private static T Spawn<T>(T template)
        where T : SceneComponent => Cloner.Instantiate(template, RectTransform.NewObject("Holder").Spawn().Transform);

    private static List<StatChangedEffect> Row(StatChangedEffectPlayer player) =>
        player._effectsStartPoint!.SceneObject.GetAllInChildren<StatChangedEffect>(true);

    /// <summary>A popup template whose one effect takes the given time.</summary>
    private static ColoredStatChangedEffect Popup(float playSeconds = 0)
    {
        var root = RectTransform.NewObject("Popup");
        var icon = root.AddChild(RectTransform.NewObject("Icon")).Add(new Image());
        var output = root.AddChild(RectTransform.NewObject("Output")).Add(new Label());
        // The single effect takes playSeconds, which sets how long the popup lasts. It has to be a
        // Clocked, since the stagger test casts the first effect to that type.
        var playing = root.AddChild(new SceneObject("Playing")).Add(new Clocked { idleDelay = playSeconds });
        return root.Add(
            new ColoredStatChangedEffect
            {
                statImage = icon,
                statChangedOutput = output,
                colorStatStates = new ColoredState
                {
                    panelType = PanelType.Color,
                    graphic = output,
                    firstColor = Up,
                    secondColor = Down,
                },
                effectsList = [playing],
            }
        );
    }

    private static TestContainer Container(ColoredStatChangedEffect template)
    {
        var holder = RectTransform.NewObject("Stats").Spawn();
        var column = holder.AddChild(RectTransform.NewObject("Column")).Add(new VerticalLayout());
        return holder.Add(
            new TestContainer
            {
                statsChangedPrefab = template,
                verticalGroup = column,
                defaultDelay = 0.3f,
                delayAfterComplete = 0.5f,
            }
        );
    }

    private static StatChangedEffectPlayer Player(float playSeconds)
    {
        var template = RectTransform.NewObject("Popup");
        template.RectTransform.Pin(Alignment.Center, default, new(90, 90));
        var wait = template.AddChild(new SceneObject("Wait")).Add(new IdlePlayableUIEffect { idleDelay = playSeconds });
        var popup = template.Add(
            new StatChangedEffect
            {
                _statIcon = template.AddChild(RectTransform.NewObject("Stat")).Add(new Image()),
                _signIcon = template.AddChild(RectTransform.NewObject("Sign")).Add(new Image()),
                _stonksSign = Sprite.FromDrawing("up", new Vector2(4), _ => { }),
                _notStonksSign = Sprite.FromDrawing("down", new Vector2(4), _ => { }),
                _children = [wait],
            }
        );
        var holder = RectTransform.NewObject("Recruit").Spawn();
        // Holder and start point are both moved off centre, so a row centred on the holder or on
        // the origin would fail the position checks.
        holder.RectTransform.Pin(Alignment.Center, new(200, 300), new(400, 400));
        var start = holder.AddChild(RectTransform.NewObject("Start")).RectTransform;
        start.Pin(Alignment.Center, new(10, 40), new(20, 20));
        return holder.Add(new StatChangedEffectPlayer { _statChangedEffectPrefab = popup, _effectsStartPoint = start });
    }

    /// <summary>An idle pause that also tells when it was started.</summary>
    private sealed class Clocked : IdlePlayableUIEffect
    {
        public bool IsStarted { get; private set; }

        public override void Play()
        {
            // Set on Play and never cleared, so it still counts popups that have already finished.
            IsStarted = true;
            base.Play();
        }
    }

    private sealed class TestContainer : StatsEffectContainer
    {
        public override bool IsFree => true;

        public void Show(StatChange[] changes, Action? callback, Action? onShown)
        {
            // The callback is handed over twice, to ShowChanges and joined with onShown for the
            // wait, yet it must run once per show. The wait begins only if ShowChanges returns
            // true. Joining accepts a null on either side and keeps the order, caller first.
            if (ShowChanges(changes, static _ => true, static (popup, change) => popup.OnStatChanged(change), callback))
                WaitForShown(callback + onShown);
        }

        public override void OnAddStatsChanged(List<StatValue> changes) => throw new NotSupportedException();

        public override void OnAddStatsChanged(List<StatChange> changes) => throw new NotSupportedException();
    }
}
