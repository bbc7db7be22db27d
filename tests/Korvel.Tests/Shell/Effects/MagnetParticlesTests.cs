/*
 * Exercises the coin magnet: particles of one burst wait, are steered along a curve to a
 * transform, and are counted on a stream as they land. Coins builds a particle system and its
 * magnet; a test then launches it at _goal, steps a few frames so that particles exist, overwrites
 * their positions or waits by hand, and moves simulated time on while watching OnParticlesFlew.
 * The pulse test adds a counter that listens to the magnet. The last test goes in from the other
 * end, through the static GameView calls and the effects manager, with a recording handler in
 * place of real coins.
 */
using Korvel.Economy.Money;
using Korvel.Screens.Hud;
using Korvel.Services.Sources;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;
using Korvel.Tests.Ui;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Shell.Effects;

/// <summary>Coins steered to a counter: their waits, their curves, their arrival, and the counter's pulse.</summary>
public sealed class MagnetParticlesTests : ScreenTest
{
    /// <summary>
    /// Lies 100 from the origin along X, so a coin's X reads directly as its percentage of the way.
    /// </summary>
    private static readonly Vector3 Goal = new(100, 0, 0);

    /// <summary>
    /// xUnit builds the class anew for each test, so a counter moved, scaled or given components by
    /// one test is not seen by the next.
    /// </summary>
    private readonly SceneTransform _goal = new SceneObject("Counter").Spawn().Transform;

    public MagnetParticlesTests() => _goal.Position = Goal;

    [Fact]
    public void Coins_wait_then_home_faster_and_faster_and_die_on_arrival_without_being_put_on_the_target()
    {
        // With delay and maxDelay equal, no coin gets a wait of its own on top of the common 0.5
        // s, so the three fly as one.
        var (system, magnet) = Coins(count: 3, delay: 0.5f, maxDelay: 0.5f);
        var arrived = 0;
        var completed = false;
        // The second callback hears the stream complete, which is checked apart from the arrivals.
        magnet.OnParticlesFlew.Subscribe(_ => arrived++, _ => completed = true);
        magnet.Launch(_goal);
        // The burst needs frames to emit; before them there would be no particles to move.
        Step(2);
        // The circle shape scatters the coins, so they are all put at one known start. The ref
        // makes the write land in the system's own storage and not in a copy.
        foreach (ref var coin in system.Particles)
            coin.Position = Vector3.Zero;

        // Still waiting: a coin at rest stays put.
        Advance(0.4);
        Assert.All(system.Particles.ToArray(), coin => Assert.Equal(Vector3.Zero, coin.Position));

        // From rest its speed grows to 100 a second over 1 s: half way through it has covered a quarter, 25 of the 100,
        // which is a sixteenth of the way along a curve whose middle point is its start.
        Advance(0.6);
        // A sixteenth of 100 is 6.25; the range leaves room above it for the frames already
        // stepped between the launch and the two waits.
        Assert.All(system.Particles.ToArray(), coin => Assert.InRange(coin.Position.X, 5f, 9.5f));
        Assert.Equal(0, arrived);

        StepUntil(() => arrived > 0, maxSeconds: 2);
        // Same start, same wait and same speed bring all three in on one frame, so stopping at the
        // first arrival already finds a count of 3.
        Assert.Equal(3, arrived);
        // A landed coin is removed rather than snapped to the goal, so no particle may be found at
        // X = 100.
        Assert.All(system.Particles.ToArray(), coin => Assert.True(coin.Position.X < Goal.X));
        StepUntil(() => completed, maxSeconds: 1);
        Assert.False(system.IsEmitting);
        Assert.False(magnet.IsFlying);
    }

    [Fact]
    public void A_coin_whose_own_wait_has_not_passed_is_never_steered_nor_counted_though_it_drifts_onto_the_target()
    {
        var (system, magnet) = Coins(count: 2, delay: 0.2f, maxDelay: 0.2f);
        var arrived = 0;
        magnet.OnParticlesFlew.Subscribe(_ => arrived++);
        magnet.Launch(_goal);
        Advance(0.3);
        // Custom2.W holds the coin's own wait in seconds. At 100 it outlasts the 4 s or so that
        // the test runs, while the lifetime of 30 s keeps the coin from dying of age meanwhile.
        system.Particles[0].Custom2.W = 100;
        // Sitting exactly on the target is what would count as an arrival if the wait were not
        // checked first.
        system.Particles[0].Position = Goal;

        StepUntil(() => arrived == 1, maxSeconds: 3);
        Advance(1);

        Assert.Equal(1, arrived);
        // The other coin has landed and gone, so the one left at index 0 is the waiting coin,
        // still where it was put.
        Assert.Equal(Goal, system.Particles[0].Position);
        Assert.Equal(1, system.Particles.Length);
    }

    /// <summary>
    /// The longest own wait is maxDelay less delay, and never below zero: 2 - 0.5 gives 1.5, 1 - 1
    /// gives 0, and 0.5 - 1 would be negative and gives 0 too.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0.5f, 2f, 1.5f)]
    public void Each_coin_waits_a_random_time_up_to_the_longest_wait_less_the_common_one(
        float delay,
        float maxDelay,
        float longest
    )
    {
        var (system, magnet) = Coins(count: 40, delay, maxDelay);
        magnet.Launch(_goal);
        Advance(delay + 0.05);

        var waits = system.Particles.ToArray().Select(coin => coin.Custom2.W).ToArray();
        Assert.All(waits, wait => Assert.InRange(wait, 0, longest));
        // Guards against waits that are all zero or bunched low. With 40 even draws, the chance
        // that none passes the middle is one in 2 to the 40th.
        if (longest > 0)
            Assert.Contains(waits, wait => wait > longest / 2);
    }

    [Fact]
    public void The_counter_pulses_once_for_coins_that_arrive_within_one_pulse()
    {
        var (system, magnet) = Coins(count: 2, delay: 0.1f, maxDelay: 0.1f, speed: 1000);
        var icon = new SceneObject("Icon").Spawn().Transform;
        var counter = _goal.SceneObject.Add(new MagnetParticlesTarget { icon = icon, target = _goal });
        var arrivals = new List<float>();
        magnet.OnParticlesFlew.Subscribe(_ => arrivals.Add((float)Time.Now));
        magnet.Launch(_goal);
        // Hands the magnet to the counter so that its arrivals drive the icon; this has to happen
        // before the first coin lands.
        counter.OnParticlesFlying([magnet]);
        Step(2);
        // The second coin starts a little further off, so that it lands a few frames after the first.
        system.Particles[0].Position = Vector3.Zero;
        system.Particles[1].Position = new Vector3(-40, 0, 0);

        StepUntil(() => arrivals.Count == 1, maxSeconds: 2);
        // Stops 0.1 s after the first landing, when the second coin is in as well and the pulse is
        // still under way.
        Advance(0.1);
        Assert.Equal(2, arrivals.Count);
        Assert.True(arrivals[1] > arrivals[0]);
        Assert.InRange(icon.LocalScale.X, 1.12f, 1.15f);
        Advance(0.2);
        // The scale is back to 1, to three decimals, 0.3 s after the first landing.
        Assert.Equal(1, icon.LocalScale.X, 3);
    }

    [Fact]
    public void The_hud_flies_coins_to_the_counter_of_their_currency_only_while_it_is_shown()
    {
        // The list is static and outlives a test, so it is emptied before anything is shown.
        var flown = Recording.Heard;
        flown.Clear();
        var effects = new SceneObject("Effects").Spawn().Add<EffectsManager>();
        Game.EffectsManager = effects;
        // Manual release keeps each shown effect alive as a child of the manager, where its start
        // position is read further down.
        effects._currenciesMagnetEffect = new WorldEffectInfo
        {
            source = new SceneObjectSource { sourceType = SourceType.Project, sceneObject = Recorder() },
            releaseStrategy = ReleaseStrategy.Manual,
        };
        var hudTemplate = RectTransform.NewObject("Hud");
        var cash = hudTemplate.AddChild(new SceneObject("Cash")).Add(new MagnetParticlesTarget());
        var gold = hudTemplate.AddChild(new SceneObject("Gold")).Add(new MagnetParticlesTarget());
        hudTemplate.Add(new GameView { _cashTarget = cash, _goldTarget = gold });
        Register(
            new UiElementInfo
            {
                elementType = UiElementType.GameView,
                allowOther = true,
                source = new() { sourceType = SourceType.Project, component = hudTemplate.Get<GameView>() },
            }
        );
        var from = new SceneObject("Reward").Spawn().Transform;

        // With no hud on the screen the call is a quiet no-op: it neither throws nor plays an
        // effect.
        GameView.ShowMagnetEffects(from, Currency.Gold);
        Assert.Empty(flown);

        // The hud may not be up as soon as Show returns; in that case one frame is stepped and the
        // manager is asked again.
        Assert.True(Show(UiElementType.GameView).IsShown || StepAndShown());
        // The expected targets come from the hud on the screen, not from cash and gold, which
        // belong to the registered template.
        var hud = Manager.GetActiveUiElement<GameView>()!;
        GameView.ShowMagnetEffects(from, Currency.Gold);
        GameView.ShowMagnetEffects(from, Currency.Cash);
        Assert.Equal(
            [(hud._goldTarget, Currency.Gold), (hud._cashTarget, Currency.Cash)],
            flown.Select(c => (c.Target, c.Currency))
        );
        // A currency without a counter is an error once the hud is shown, unlike the silent call
        // before it.
        Assert.Throws<ArgumentOutOfRangeException>(() => GameView.ShowMagnetEffects(from, (Currency)5));

        // From the world, the coins start where the point shows on the screen: here its middle.
        effects._worldCurrenciesMagnetEffect = effects._currenciesMagnetEffect;
        var rig = new SceneObject("Camera").Spawn();
        rig.Add(new Camera { OrthographicSize = 20 });
        rig.Add(new Korvel.Shell.Cameras.CameraMovementController());
        rig.Add(new Korvel.Shell.Cameras.CameraZoomController());
        App.CameraController = new Korvel.Shell.Cameras.CameraController();
        App.CameraController.Initialize();
        App.CameraController.Activate();
        var recruit = new SceneObject("Recruit").Spawn().Transform;
        // A point straight ahead of the camera projects to the middle of the screen at any
        // distance or orthographic size.
        recruit.Position = rig.Transform.Position + rig.Transform.Forward * 30;
        flown.Clear();

        GameView.ShowWorldMagnetEffects(recruit, Currency.Cash);

        Assert.Equal([(hud._cashTarget, Currency.Cash)], flown.Select(c => (c.Target, c.Currency)));
        // The newest effect is the manager's last child; the earlier two are still there because
        // they are released by hand.
        var started = effects.Transform.Children.Select(child => child.Position).Last();
        // Half of a screen 1080 wide and 1920 high.
        Assert.Equal(new Vector3(540, 960, 0), started);

        // A fight's end hands in every fallen enemy's cash in one frame: one shower stands for them all, and the
        // next frame's reward flies again.
        GameView.ShowWorldMagnetEffects(recruit, Currency.Cash);
        GameView.ShowWorldMagnetEffects(recruit, Currency.Cash);
        Assert.Single(flown);
        // Gold flies in the same frame in which further cash was held back, so the limit is kept
        // per currency.
        GameView.ShowWorldMagnetEffects(recruit, Currency.Gold);
        Assert.Equal(2, flown.Count);
        Step();
        GameView.ShowWorldMagnetEffects(recruit, Currency.Cash);
        Assert.Equal(3, flown.Count);
    }

    /// <summary>
    /// Fallback for a hud that is not up at once: lets one frame pass, then reports whether the
    /// manager shows it.
    /// </summary>
    private bool StepAndShown()
    {
        Step();
        return Manager.IsShowing(UiElementType.GameView);
    }

    /// <summary>
    /// Builds an effect template whose one handler notes its context. The handler must be listed in
    /// handlers as well as added, since the effect calls those it lists.
    /// </summary>
    private static SceneObject Recorder()
    {
        var template = new SceneObject("Coins");
        var recorder = template.Add(new Recording());
        template.Add(new WorldEffect { handlers = [recorder] });
        return template;
    }

    /// <summary>
    /// Builds a magnet over one burst of count coins. PlayOnEnable is off, so nothing is emitted
    /// before Launch, and p1Factor 1 puts the curve's middle point at its start, which makes the
    /// way covered grow with the square of the curve's fraction. The components are fetched from
    /// what Spawn returns, not from those built here.
    /// </summary>
    private static (ParticleSystem System, MagnetParticles Magnet) Coins(
        int count,
        float delay,
        float maxDelay,
        float speed = 100
    )
    {
        var holder = new SceneObject("Coins");
        var system = holder.Add(
            new ParticleSystem
            {
                PlayOnEnable = false,
                Bursts = [new(0, count)],
                Lifetime = 30,
                Shape = new CircleShape(),
            }
        );
        holder.Add(
            new MagnetParticles
            {
                particles = system,
                delay = delay,
                maxDelay = maxDelay,
                p1Factor = 1,
                maxMagnetVelocity = speed,
                accelerationTime = 1,
            }
        );
        var shown = holder.Spawn();
        return (shown.Get<ParticleSystem>()!, shown.Get<MagnetParticles>()!);
    }

    private sealed class Recording : VisualEffectHandler
    {
        // Static, as the shown effect is a copy of its template.
        public static readonly List<MagnetParticlesContext> Heard = [];

        public override void OnPlay(object? context) => Heard.Add((MagnetParticlesContext)context!);
    }
}
