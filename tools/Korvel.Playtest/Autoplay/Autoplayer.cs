using Korvel.Agents.Enemies;
using Korvel.Agents.Model;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Attacks;
using Korvel.Combat.Messages;
using Korvel.Combat.MissionMaps;
using Korvel.Economy.Cards;
using Korvel.Engine.Ui;
using Korvel.Playtest.Driving;
using Korvel.Quests.Model;
using Korvel.Quests.Trackers;
using Korvel.Quests.Tutorials;
using Korvel.Recruits.Model;
using Korvel.Recruits.Staff;
using Korvel.Screens.Cards;
using Korvel.Screens.Combat;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playtest.Autoplay;

/// <summary>
/// A plain player of the current base: takes every reward, does what the quests ask, otherwise buys the cheapest
/// useful thing, and sends a party whenever a vehicle and recruits are free. When a base's map is finished it moves on
/// to the next base with a party of its best recruits, by the relocation screen. It spends the gold the game gives,
/// takes the calendar's rewards and watches the advertisements the game plays, and never pays real money.
/// </summary>
public sealed partial class Autoplayer(Player player, PlayLog timeline)
{
    /// <summary>How often it looks at the base: twice a real second.</summary>
    private const int FramesBetweenLooks = 30;

    /// <summary>Without a purchase or a party sent for this long, while the base still has more, the run is stuck.</summary>
    private static readonly TimeSpan StuckAfter = TimeSpan.FromMinutes(30);

    /// <summary>While saving for what the quest asks, smaller things are bought only up to this share of its price.</summary>
    private const float ShareBesideQuest = 0.25f;

    /// <summary>A quest's purchase is saved for once the income brings it within this many minutes of play.</summary>
    private const float SavingMinutes = 6;

    private TimeSpan _lastProgress;
    private TimeSpan _started;
    private int _attacksSeen;
    private readonly Dictionary<string, int> _recruits = [];
    private BaseAgentController? _lastWatched;
    private IAgent? _aimed;
    private IAgent? _missed;
    private bool _combatReported = true;
    private (CombatInstance Fight, int Attack, TimeSpan Ended, BaseAgentController[] Defenders, int Most)? _wounded;
    private Task<bool>? _purchase;
    private TimeSpan _nextStatus;
    private int _gold;
    private TimeSpan _nextHour = TimeSpan.FromHours(1);
    private readonly System.Diagnostics.Stopwatch _hourTook = new();

    /// <summary>Set to print each hour's milliseconds a frame by phase beside its pace.</summary>
    public bool TimesPhases { get; init; }

    private int _framesAtHour;
    private long _threadBytesAtHour;

    /// <summary>The bodies' poses worked out before the hour, and the time they took: a host that draws nothing poses only the bodies whose bones something reads.</summary>
    private (long Count, double Milliseconds) _posesBefore;
    private readonly HourSpent _hourSpent = new();
    private double _framesBefore;

    /// <summary>Headless play should run this many times faster than real time, in every hour of a long game.</summary>
    private const double PaceGoal = 400;

    /// <summary>How often the timeline notes what the base earns.</summary>
    private static readonly TimeSpan StatusEvery = TimeSpan.FromMinutes(10);

    private static CenterController Center => Game.CurrentCenter!;

    private TimeSpan Played => TimeSpan.FromSeconds(player.Clock.RealSeconds) - _started;

    public void Play(TimeSpan playTime, Func<PlayLog, bool>? stopWhen = null)
    {
        player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && Game.CurrentCenter is { CenterTimeController.IsActive: true, StaffController.IsActive: true },
            "the first base to run",
            maxSeconds: 60
        );
        _started = TimeSpan.FromSeconds(player.Clock.RealSeconds);
        var broker = Game.MessageBroker!;
        broker.Receive<CombatFinishedMessage>().Subscribe(this, static (_, bot) => bot.OnFight());
        broker.Receive<RecruitSettledMessage>().Subscribe(this, static (_, bot) => bot.OnRecruits("settled"));
        broker.Receive<RecruitDesertedMessage>().Subscribe(this, static (_, bot) => bot.OnRecruits("deserted"));
        _gold = Game.GoldController.Gold.CurrentValue;
        // Each change of the gold is counted as it comes, so that gold won and gold spent in one look both count.
        Game.GoldController.Gold.Subscribe(this, static (gold, bot) => bot.OnGold(gold));
        Enter(Center.Settings.title.Localize());
        timeline.FirstOffer = Cheapest(ListOffers()) is { } first ? (first.Price, Cash) : null;

        while (Played < playTime)
        {
            Look();
            Measure();
            if (stopWhen?.Invoke(timeline) == true)
                break;
            // The last base's map done, the rewards it brought are claimed before the bot stops.
            if (timeline.CampaignDone is { } through && (!RewardsDue() || Played - through > ClaimsAfterTheEnd))
            {
                timeline.Comment($"every regular base is through at {PlayLog.Hours(Played)}");
                break;
            }
            player.Step(FramesBetweenLooks);
        }
        Measure();
        NoteOpenQuests();
    }

    /// <summary>The quests of the base that are not paid yet, noted on its pace as the bot leaves it or stops.</summary>
    private void NoteOpenQuests()
    {
        if (timeline.Here is not { } here)
            return;
        here.QuestsOpen.Clear();
        foreach (var quest in Center.QuestsController?.Quests ?? [])
        {
            var state = quest.State.CurrentValue;
            if (state == QuestState.RewardTaken)
                continue;
            var progress = quest.Progress.CurrentValue;
            here.QuestsOpen.Add(
                $"{quest.Name} ({state}, {progress.Current:F0}/{progress.Required:F0}): {quest.Description}"
            );
        }
    }

    /// <summary>How long the bot stays after the last map, for the rewards that the map's end brought.</summary>
    private static readonly TimeSpan ClaimsAfterTheEnd = TimeSpan.FromMinutes(2);

    private static bool RewardsDue() =>
        (Center.QuestsController?.Quests ?? []).Any(quest => quest.State.CurrentValue == QuestState.RewardAvailable);

    private float Cash => Center.MoneyController.Money.CurrentValue;

    private int RecruitsCount => Center.RecruitFellowship.Recruits.Count;

    private void Note(MomentKind kind, string what, bool won = false) =>
        timeline.Add(
            new Moment(
                Played,
                Center.CenterTimeController.CenterDateTime.ToString(
                    "ddd HH:mm",
                    System.Globalization.CultureInfo.InvariantCulture
                ),
                kind,
                what,
                Cash,
                RecruitsCount,
                won
            )
        );

    /// <summary>How many times the bot has looked at the base.</summary>
    public int Looks { get; private set; }

    private void Look()
    {
        Looks++;
        if (FollowTutorial())
            return;
        CloseSummaries();
        TakeRewards();
        if (Center.CombatController is { } combat && combat.CombatInstance is { } fight)
            Aim(fight);
        else
        {
            _combatReported = false;
            ArmOnAlert();
            ShootDrones();
            Watch();
            TakeInArrivals();
            if (!Leaving)
                SendParties();
            SpeedUp();
            Travel();
            PlayEvent();
            SpendGold();
        }
        Buy();
        WatchWounded();
        if (Played - _lastProgress > StuckAfter && HasMoreToDo())
            timeline.StuckSince ??= _lastProgress;
    }

    /// <summary>
    /// A running tutorial is followed as a new player follows it: its message is read with a tap to write it out and
    /// one to go on, and the one control that it lets through is pressed. True while it holds the bot's attention.
    /// </summary>
    private bool FollowTutorial()
    {
        if (Game.Tutorial?.IsAnyScenarioActive() != true)
            return false;
        if (UiManager.Instance?.GetActiveUiElement(ShowMessage.UI_ELEMENT_TYPE) is { } popup)
        {
            var label = UiQuery.VisibleLabels().Find(text => text.Transform.IsWithin(popup.SceneObject.Transform));
            if (label is null)
                return true;
            var point = UiQuery.ScreenCenter(label.SceneObject);
            player.Wait(0.5);
            player.Tap(point);
            player.Wait(0.3);
            player.Tap(point);
            player.Wait(0.5);
            return true;
        }
        if (App.InputController is { IsRestricted: true, restrictedModule.Allowed: [var allowed, ..] })
        {
            player.Tap(Sight.PointOf(allowed));
            player.Wait(0.5);
            return true;
        }
        return false;
    }

    /// <summary>The alert before an attack asks whether the recruits should take their weapons; the bot agrees.</summary>
    private void ArmOnAlert()
    {
        if (
            Center.CombatController is not { ShowCombatAlert.CurrentValue: true }
            || (AlertButton() is { } known ? Sight.Reach(known.SceneObject) : Sight.Find("CombatAlert"))
                is not { } alert
        )
            return;
        player.Tap(alert);
        player.Wait(0.5);
        if (Sight.Find("Agree") is { } agree)
            player.Tap(agree);
        player.Wait(0.5);
    }

    /// <summary>
    /// The HUD's alert button, the one object of its name: the bot looks whether it can tap it, rather than search the
    /// scene for it in every look while the alert lasts. Null when the HUD does not tell.
    /// </summary>
    private ButtonBuffPanel? AlertButton()
    {
        var hud = UiManager.Instance?.GetActiveUiElement(UiElementType.GameView);
        if (hud != _alertHud)
            (_alertHud, _alert) = (
                hud,
                hud?.SceneObject.GetInChildren<BuffsListPanel>(includeInactive: true)?._combatAlertPanel
            );
        return _alert.IsAlive() && _alert.SceneObject.Name == "CombatAlert" ? _alert : null;
    }

    private UIElement? _alertHud;
    private ButtonBuffPanel? _alert;

    private void Measure()
    {
        if (!_hourTook.IsRunning)
        {
            _hourTook.Start();
            _framesBefore = player.FramesTook;
            _framesAtHour = Korvel.Engine.Frames.Time.FrameCount;
            if (TimesPhases)
            {
                player.Phases = new();
                player.Phases.Start();
                _threadBytesAtHour = GC.GetAllocatedBytesForCurrentThread();
            }
        }
        if (Played >= _nextHour)
        {
            var pace = TimeSpan.FromHours(1) / _hourTook.Elapsed;
            var spent = _hourSpent.Take();
            // The frames run inside the bot's taps and waits count as frames: what is left is the bot's own looking.
            var frames = player.FramesTook - _framesBefore;
            _framesBefore = player.FramesTook;
            var (poses, posing) = (
                Korvel.Engine.Animations.PoseWork.Count - _posesBefore.Count,
                Korvel.Engine.Animations.PoseWork.Milliseconds - _posesBefore.Milliseconds
            );
            _posesBefore = (Korvel.Engine.Animations.PoseWork.Count, Korvel.Engine.Animations.PoseWork.Milliseconds);
            timeline.Comment(
                $"hour {_nextHour.TotalHours:F0} played at {pace:F0}x real time in {_hourTook.Elapsed.TotalSeconds:F1} s, goal {PaceGoal:F0}x: {(pace >= PaceGoal ? "met" : "missed")}; frames {frames:F1} s, the bot's looks {_hourTook.Elapsed.TotalSeconds - frames:F1} s, {poses} poses worked out in {posing / 1000:F1} s; {spent}"
            );
            if (player.Phases is { } phases)
            {
                var stepped = Korvel.Engine.Frames.Time.FrameCount - _framesAtHour;
                timeline.Comment(
                    $"hour {_nextHour.TotalHours:F0}: ms a frame by phase over {stepped} frames: {phases.Summary(stepped, digits: 4)}; bytes a frame on this thread by phase: {phases.BytesSummary(stepped)}; {(GC.GetAllocatedBytesForCurrentThread() - _threadBytesAtHour) / 1e6:F0} MB on this thread, {phases.Bytes / 1e6:F0} MB of them in frames"
                );
                phases.Start();
                _threadBytesAtHour = GC.GetAllocatedBytesForCurrentThread();
            }
            _framesAtHour = Korvel.Engine.Frames.Time.FrameCount;
            timeline.Comment(HourInBase());
            _nextHour += TimeSpan.FromHours(1);
            _hourTook.Restart();
        }
        if (Played >= _nextStatus)
        {
            _nextStatus += StatusEvery;
            var income = Center.IncomeController;
            Note(
                MomentKind.Note,
                $"earning {income.TotalIncomePerHour.CurrentValue:F0} an hour after {income.TotalSalariesPerHour.CurrentValue:F0} of wages, {Center.RecruitFellowship.FreeBedsCount.CurrentValue} free beds, {Center.StaffController.TotalStaff.CurrentValue} staff"
            );
            var home = Settled();
            if (home.Count > 0)
                timeline.Comment(
                    "recruits at home (rank power/hp/speed/perception): "
                        + string.Join(
                            ", ",
                            home.OrderByDescending(recruit => recruit.CurrentRankStatSum.Value)
                                .Select(recruit =>
                                    $"{recruit.Passport?.GetFullName()} {recruit.CurrentRank.Value} {recruit.GetStat(Korvel.Agents.Stats.Stat.Power):F0}/{recruit.GetStat(Korvel.Agents.Stats.Stat.MaxHp):F0}/{recruit.GetStat(Korvel.Agents.Stats.Stat.Speed):F0}/{recruit.GetStat(Korvel.Agents.Stats.Stat.Perception):F0}"
                                )
                        )
                );
        }
        var (rooms, built) = (0, 0);
        foreach (var module in Center.InnerModules(includeChildren: true))
            (rooms, built) = (rooms + 1, built + (module.IsBuilt ? 1 : 0));
        (timeline.RoomsTotal, timeline.RoomsBuilt) = (rooms, built);
        var quests = Center.QuestsController?.Quests ?? [];
        var paid = 0;
        foreach (var quest in quests)
            paid += quest.State.CurrentValue == QuestState.RewardTaken ? 1 : 0;
        timeline.QuestsDone = paid;
        if (timeline.Here is { IsEvent: false } paced)
            (paced.QuestsTotal, paced.QuestsDone) = (quests.Length, timeline.QuestsDone);
        var map = Center.MissionMapController;
        var finished = 0;
        for (var i = 0; i < (map?.Missions.Count ?? 0); i++)
            finished += map!.Missions[i].IsFinished ? 1 : 0;
        timeline.MissionsFinished = finished;
        if (timeline.MapFinished is null && map is not null && timeline.MissionsFinished == map.Missions.Count)
        {
            timeline.MapFinished = Played;
            Note(MomentKind.Note, $"the map of {timeline.Here?.Name} is finished");
        }
        timeline.Played = Played;
        if (timeline.Here is { } here)
        {
            here.MissionsTotal = timeline.MissionsTotal;
            here.MissionsFinished = timeline.MissionsFinished;
            here.MapFinished ??= timeline.MapFinished;
        }
    }

    /// <summary>Gold won or spent, counted to the base the bot is in.</summary>
    private void OnGold(int gold)
    {
        if (timeline.Here is { } here)
        {
            if (gold > _gold)
                here.GoldEarned += gold - _gold;
            else
                here.GoldSpent += _gold - gold;
        }
        _gold = gold;
    }

    private bool HasMoreToDo() =>
        timeline.RoomsBuilt < timeline.RoomsTotal
        || timeline.QuestsDone < timeline.QuestsTotal
        || timeline.MissionsFinished < timeline.MissionsTotal;

    /// <summary>The welcome-back summary and the attack's result wait for a tap.</summary>
    private void CloseSummaries()
    {
        WatchOpening();
        // The summaries and the advertisement come on screens of their own: with none of them up, there is nothing
        // to read.
        var summaries = ScreensUp();
        if (summaries)
            WatchAdvertisement();
        if (summaries && player.Sees("Continue") && Sight.Find("Continue") is { } go)
        {
            player.Tap(go);
            player.Wait(1);
        }
        if (summaries && player.Sees("After the attack") && Sight.Find("Close") is { } close)
        {
            OnFight();
            player.Tap(close);
            player.Wait(1);
        }
        TakeChainBlocks();
        // Anything else left open over the base, such as a screen a stray tap opened, is closed as a player would.
        for (var tries = 0; tries < 3 && UiManager.Instance?.ActiveElements.Any(IsOverTheBase) == true; tries++)
        {
            player.Back();
            player.Wait(0.5);
            // Esc over a screen that Esc does not close asks whether to leave; a player stays, and looks elsewhere.
            if (UiManager.Instance?.IsShowing<Korvel.Screens.Hud.QuitGameScreen>() == true)
            {
                player.Back();
                player.Wait(0.5);
                break;
            }
        }
    }

    /// <summary>
    /// A chest or a card reward opens on its own screen, which Esc does not close: the bot skips to the summary, notes
    /// what it got, and closes it by its button, as a player in a hurry does.
    /// </summary>
    private void WatchOpening()
    {
        for (var tries = 0; tries < 6 && UiManager.Instance?.IsShowing<CaseOpeningScreen>() == true; tries++)
        {
            if (Sight.Find("SkipOpening") is { } skip)
                player.Tap(skip);
            else if (Sight.Find("CloseOpening") is { } close)
            {
                var got = UiManager.Instance.GetActiveUiElement<CaseOpeningScreen>()?.Result switch
                {
                    ChestOpeningData chest => string.Join(", ", chest.Cards.Select(card => card.Name)),
                    CardOpeningInfo card => $"{card.Card.Name} x{card.Quantity}",
                    _ => "nothing",
                };
                Note(MomentKind.Note, $"opened {got}");
                player.Tap(close);
            }
            player.Wait(1);
        }
    }

    private static bool IsOverTheBase(UIElement element) => element.UiElementType is not UiElementType.GameView;

    /// <summary>Whether a screen lies over the base, or the advertisement's card is up.</summary>
    private static bool ScreensUp()
    {
        foreach (var element in UiManager.Instance?.ActiveElements ?? [])
        {
            if (IsOverTheBase(element))
                return true;
        }
        return Korvel.Platform.Services.PlatformProviders.AdNetwork
            is not Korvel.Platform.Ads.LocalAdNetwork
            {
                Overlay: Korvel.Content.Analytics.LocalAdOverlay { canvas.Enabled: false }
            };
    }

    private void TakeRewards()
    {
        ClaimQuests();
        TakeMissionRewards();
        TakeCash();
    }

    /// <summary>
    /// A done quest's reward is claimed as a player claims it: on the quest strip when the strip shows it, otherwise on
    /// the quests screen, by the button of its row. A reward neither shows for ten minutes is noted, once.
    /// </summary>
    private void ClaimQuests()
    {
        var quests = Center.QuestsController?.Quests ?? [];
        bool Due(Quest quest) => quest.State.CurrentValue == QuestState.RewardAvailable;
        static bool Paid(Quest quest) => quest.State.CurrentValue == QuestState.RewardTaken;
        if (!quests.Any(Due) || UiManager.Instance?.ActiveElements.Any(IsOverTheBase) == true)
            return;
        var due = quests.Where(Due).ToList();
        var paidBefore = quests.Where(Paid).ToHashSet();
        foreach (var quest in due)
            _dueSince.TryAdd(quest.Name, Played);
        if (Sight.Find("QuestReward") is { } strip)
        {
            player.Tap(strip);
            player.Wait(0.5);
        }
        else if (Sight.Find("QuestsButton") is { } button)
        {
            player.Tap(button);
            player.Wait(1);
            for (var taps = 0; taps < 10 && UiManager.Instance?.IsShowing(UiElementType.QuestsScreen) == true; taps++)
            {
                var claim = player.Buttons.FirstOrDefault(seen =>
                    seen is { Name: "QuestButton", IsEnabled: true } && seen.Text.Contains("Claim")
                );
                if (claim is null)
                    break;
                player.Tap(claim.Point);
                player.Wait(0.5);
                WatchOpening();
            }
            CloseSummaries();
        }
        // One claim can bring the next quest done at once, and the quests screen pays every row it shows: each quest
        // paid by these taps is noted, whether it was due at the start or not.
        foreach (var quest in quests.Where(quest => Paid(quest) && !paidBefore.Contains(quest)))
        {
            Note(MomentKind.Quest, $"{quest.Name}: {quest.Description}");
            Progressed();
            _lastClaim = Played;
        }
        foreach (var quest in due)
        {
            if (
                quest.State.CurrentValue != QuestState.RewardTaken
                && Played - _dueSince.GetValueOrDefault(quest.Name, Played) > TimeSpan.FromMinutes(10)
                && _rewardsOutOfReach.Add(quest.Name)
            )
            {
                Note(MomentKind.Note, $"{quest.Name}'s reward shows on no screen");
                timeline.Here?.OutOfReach.Add($"the reward of {quest.Name}");
            }
        }
    }

    private readonly HashSet<string> _rewardsOutOfReach = [];

    /// <summary>A claimed quest often brings the next one done at once: the bot shops once the rewards stop coming.</summary>
    private static readonly TimeSpan ClaimsSettle = TimeSpan.FromSeconds(5);

    private TimeSpan _lastClaim = -ClaimsSettle;
    private readonly Dictionary<string, TimeSpan> _dueSince = [];

    private void OnRecruits(string what)
    {
        _recruits[what] = _recruits.GetValueOrDefault(what) + 1;
        Note(MomentKind.Recruits, $"one {what}, {_recruits[what]} so far");
    }

    private void OnFight()
    {
        if (_combatReported || Center.CombatController?.CombatInstance is not { } fight)
            return;
        _combatReported = true;
        _attacksSeen++;
        var won = fight.Result == CombatResult.AlliesWon;
        Note(
            MomentKind.Attack,
            $"attack {_attacksSeen}: {fight.Result}, {fight.AllEnemies.Count} attackers on a budget of {fight.PlayerPowerBudget:F0} (difficulty {Center.CombatController.StrongSettings.DiffMod:F2}), {fight.CasualtiesReport.Casualties.Count} of {fight.Allies.Count} defenders hurt, {TowersStanding()} towers standing",
            won
        );
        if (timeline.Here is { } here)
        {
            here.FirstAttack ??= Played;
            if (won)
                here.AttacksWon++;
            else
                here.AttacksLost++;
        }
        _lastProgress = Played;
        _wounded = (fight, _attacksSeen, Played, [.. fight.Allies.OfType<BaseAgentController>()], 0);
    }

    /// <summary>
    /// After a fight, how long its wounded keep out of work and drills: until none of its defenders lies in the
    /// infirmary or is hurt enough to be sent there.
    /// </summary>
    private void WatchWounded()
    {
        if (_wounded is not { } watch)
            return;
        var hurt = watch.Defenders.Count(defender =>
            !defender.DisabledAndStagedForDestroy
            && (
                defender.Brain?.CurrentTask is TakeInfirmaryTreatmentTask
                || defender.DefenceStats is Korvel.Agents.Defence.DefenceController { HealthRate: < 0.9f }
            )
        );
        if (hurt > watch.Most)
            _wounded = watch with { Most = hurt };
        else if (hurt == 0 || Center.CombatController?.CombatInstance is { } next && next != watch.Fight)
        {
            _wounded = null;
            Note(
                MomentKind.Note,
                $"attack {watch.Attack}: {watch.Most} of {watch.Defenders.Length} defenders wounded, {(hurt == 0 ? "all well" : $"{hurt} still hurt at the next attack")} after {PlayLog.Minutes(Played - watch.Ended)}"
            );
        }
    }

    private string TowersStanding() =>
        Center.HasDefenseTowers
            ? $"{Center.DefenseTowerControllers.Count(tower => tower.IsTowerAlive.CurrentValue)} of {Center.DefenseTowerControllers.Count}"
            : "no";

    /// <summary>Something was bought, built, sent or claimed.</summary>
    private void Progressed()
    {
        _hourIdle = Max(_hourIdle, Played - _idleFrom);
        _idleFrom = Played;
        _lastProgress = Played;
        timeline.Here?.Acted(Played);
    }

    /// <summary>The longest stretch of the hour without anything bought, built, sent or claimed, and where it began.</summary>
    private TimeSpan _hourIdle;

    private TimeSpan _idleFrom;

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;

    /// <summary>
    /// How busy the base is at the end of an hour of play: its staff of each kind against their caps, its recruits
    /// settled and on their way against its bunks, and the hour's longest stretch with nothing to do.
    /// </summary>
    private string HourInBase()
    {
        _hourIdle = Max(_hourIdle, Played - _idleFrom);
        var staff = string.Join(
            ", ",
            Guilds()
                .Where(guild => guild.IsActive)
                .Select(guild => $"{guild.AgentType} {guild.TotalStaffCount}/{guild.Cap}")
        );
        var fellowship = Center.RecruitFellowship;
        var line =
            $"hour {_nextHour.TotalHours:F0} in {timeline.Here?.Name}: staff {Center.StaffController.TotalStaff.CurrentValue} ({staff}); recruits {Settled().Count} settled of {fellowship.Recruits.Count} on {fellowship.TotalBedsCount} bunks; longest idle of the hour {PlayLog.Minutes(_hourIdle)}";
        _hourIdle = TimeSpan.Zero;
        _idleFrom = Played;
        return line;
    }

    /// <summary>
    /// A drone in sight is tapped, as a player does for its reward: only where the tap reaches it, since a button of the
    /// HUD over it, such as the watch toggle, would take the tap instead.
    /// </summary>
    private void ShootDrones()
    {
        if (Center.DronesController is not { IsActive: true } drones || Camera.Current is not { } camera)
            return;
        // A screen over the base takes the tap, and one of them is the question whether to quit.
        if (UiManager.Instance?.ActiveElements.Any(IsOverTheBase) == true)
            return;
        foreach (var drone in drones.Drones)
        {
            if (!drone.SceneObject.ActiveInHierarchy || drone.Exploded)
                continue;
            var point = camera.WorldToScreenPoint(drone.Transform.Position);
            var spot = new Vector2(point.X, point.Y);
            if (
                point.Z <= 0
                || !IsOnScreen(spot)
                || PointerSystem.HitTest(spot) is not { } hit
                || !IsPartOf(hit, drone.SceneObject)
                || !PointerSystem.Allows(hit)
            )
                continue;
            player.Tap(spot);
            return;
        }
    }

    /// <summary>While a quest asks for ranks, stats, drills or meals, recruits stay rather than make room.</summary>
    private static bool Training() =>
        ActiveQuests()
            .Any(quest =>
                quest.Objective
                    is RecruitsRankProgressTracker
                        or RecruitsStatsProgressTracker
                        or InteractWithFacilityProgressTracker
                        or FeedRecruitsProgressTracker
            );

    private static IEnumerable<Quest> ActiveQuests() =>
        (Center.QuestsController?.Quests ?? []).Where(quest => quest.State.CurrentValue == QuestState.InProgress);

    private static List<RecruitController> Settled() =>
        [.. Center.RecruitFellowship.Recruits.OfType<RecruitController>().Where(recruit => recruit.IsSettled)];

    /// <summary>
    /// While the map's last mission is open, the best ranked recruits, as many as the first vehicle seats, stay home: a party
    /// that goes on a mission does not come back, and the finished map sends them on to the next base.
    /// </summary>
    private static List<RecruitController> KeptForTheNextBase(MissionMapController map, HangarController hangar)
    {
        if (IsLastBase || map.Missions.Count(mission => !mission.IsFinished) != 1)
            return [];
        var seats = hangar.BuiltTransport.FirstOrDefault()?.GetSeatsNumber() ?? 0;
        return
        [
            .. Settled()
                .Where(recruit => recruit.CurrentRank.Value > 0)
                .OrderByDescending(recruit => recruit.CurrentRank.Value)
                .Take(seats),
        ];
    }

    /// <summary>Unfinished missions beside the start or beside a finished one, as the map unlocks them.</summary>
    private static IEnumerable<Mission> OpenMissions(MissionMapController map)
    {
        var finished = map.Missions.Where(m => m.IsFinished).Select(m => m.Settings.Position).ToHashSet();
        finished.Add(map.StartingLocation.Position);
        return map.Missions.Where(m =>
            !m.IsFinished && Neighbours.Any(offset => finished.Contains(m.Settings.Position + offset))
        );
    }

    private static readonly Vector2Int[] Neighbours =
    [
        new(-1, 0),
        new(1, 0),
        new(0, 1),
        new(0, -1),
        new(-1, 1),
        new(1, -1),
    ];

    private void Buy()
    {
        if (_purchase is { IsCompleted: false } || Played - _lastClaim < ClaimsSettle)
            return;
        // Every purchase starts from the base's view: a screen left over it is closed by the next look first.
        if (UiManager.Instance?.ActiveElements.Any(IsOverTheBase) == true)
            return;
        if (_purchase is { IsCompletedSuccessfully: true, Result: false })
            Note(MomentKind.Note, "the last purchase was refused");
        _purchase = null;
        var cash = Cash;
        // What is on offer is listed once for the look, and only when some question needs it.
        List<Offer>? listed = null;
        var beds = BedsAwaited() ? CheapestOf(listed ??= ListOffers(), IsBunksToSetUp) : null;
        var wanted = beds ?? (QuestsAskToBuy() ? QuestWant(listed ??= ListOffers()) : null);
        // A player saves for what a quest names once the income brings it within a few minutes; further off, the
        // base goes on buying what it can. A party kept at the gate for want of a bed is saved for at once.
        if (beds is null && wanted is { } far && far.Price - cash > IncomePerMinute() * SavingMinutes)
            wanted = null;
        var choice =
            wanted is { } want && want.Price <= cash
                ? want
                : Cheapest(listed ?? ListOffers(), wanted?.Price * ShareBesideQuest);
        if (choice is not { } offer || offer.Price > cash)
            return;
        var purchase = Buy(offer);
        if (purchase.IsCompleted && !purchase.Result)
            return;
        _purchase = purchase;
        Note(MomentKind.Bought, $"{offer.Name} for {offer.Price:F0}");
        Progressed();
    }

    /// <summary>The cash the base brings in a minute of play, after wages.</summary>
    private static float IncomePerMinute() =>
        MathF.Max(0, Center.IncomeController.TotalIncomePerHour.CurrentValue)
        * Center.CenterTimeController.TimeScale
        / 60;

    /// <summary>What is on offer now, in the order <see cref="Offers"/> gives it; the list is the bot's own, reused.</summary>
    private List<Offer> ListOffers()
    {
        _offers.Clear();
        _offers.AddRange(Offers());
        return _offers;
    }

    private readonly List<Offer> _offers = [];

    /// <summary>How many times the bot has gone through what the base offers.</summary>
    public int OfferWalks { get; private set; }

    /// <summary>The cheapest thing on offer that adds something, priced at most at the cap if one is given.</summary>
    private static Offer? Cheapest(List<Offer> offers, float? cap = null)
    {
        Offer? cheapest = null;
        foreach (var offer in offers)
        {
            if ((cap is not { } most || offer.Price <= most) && IsCheaper(offer, cheapest))
                cheapest = offer;
        }
        return cheapest;
    }

    /// <summary>The first of the cheapest offers that pass the test, as a stable sort by price would put first.</summary>
    private static Offer? CheapestOf(List<Offer> offers, Func<Offer, bool> test)
    {
        Offer? cheapest = null;
        foreach (var offer in offers)
        {
            if (test(offer) && IsCheaper(offer, cheapest))
                cheapest = offer;
        }
        return cheapest;
    }

    private static bool IsCheaper(Offer offer, Offer? than) =>
        than is null || Comparer<float>.Default.Compare(offer.Price, than.Price) < 0;

    /// <summary>Whether the party that rode from the last base waits at the gate with no bed free for it.</summary>
    private static bool BedsAwaited() =>
        Game.GameInstanceController?.RecruitRelocationController is { } relocation
        && relocation.RelocatedRecruitsWaiting.CurrentValue != 0
        && Center.RecruitFellowship.FreeBedsCount.CurrentValue <= 0;

    /// <summary>Bunks to set up for the party at the gate.</summary>
    private static bool IsBunksToSetUp(Offer offer) =>
        offer.Facility is { FacilityType: FacilityType.Living_Room_Bed, IsBuilt: false };

    /// <summary>Whether an active quest asks for something that is bought.</summary>
    private static bool QuestsAskToBuy()
    {
        foreach (var quest in Center.QuestsController?.Quests ?? [])
        {
            if (
                quest.State.CurrentValue == QuestState.InProgress
                && quest.Objective
                    is BuildModuleProgressTracker
                        or BuildFacilitiesProgressTracker
                        or InteractWithFacilityProgressTracker
                        or HireStaffProgressTracker
            )
                return true;
        }
        return false;
    }

    /// <summary>What the active quests ask to buy, when it is on offer.</summary>
    private static Offer? QuestWant(List<Offer> offers)
    {
        foreach (var quest in ActiveQuests())
        {
            var wanted = quest.Objective switch
            {
                BuildModuleProgressTracker build => offers.Find(o =>
                    o.Module?.Entity.BlueprintId == build._moduleConfigID
                ),
                BuildFacilitiesProgressTracker facility => CheapestOf(offers, o =>
                    o.Facility?.FacilityType == facility._facilityType
                ),
                InteractWithFacilityProgressTracker drill => CheapestOf(offers, o =>
                    o.Facility?.FacilityType == drill._facilityType && !o.Facility.IsBuilt
                ),
                // A sergeant needs an office room of his own: with every room taken, the next room comes first.
                HireStaffProgressTracker hire => offers.Find(o => o.Guild?.AgentType == hire._requiredType)
                    ?? (
                        hire._requiredType == AgentType.Sergeant
                            ? CheapestOf(offers, static o =>
                                o.Facility?.FacilityType == FacilityType.Office_Room && !o.Facility.IsBuilt
                            )
                            : null
                    ),
                _ => null,
            };
            if (wanted is not null)
                return wanted;
        }
        return null;
    }

    private IEnumerable<Offer> Offers()
    {
        OfferWalks++;
        var center = Center;
        var engineers = center.StaffController.EngineersGuild;
        // A plot is tapped in the world, which a fight's view does not offer.
        var inFight = center.CombatController?.CombatInstance is not null;
        // From the alert to the fight's end the HUD lets no one be hired and no party be sent.
        var attacked = Attacked;
        foreach (var module in center.InnerModules(includeChildren: true))
        {
            if (
                !inFight
                && Played >= _plotsOutOfReach.GetValueOrDefault(module)
                && module.CurrentState == ModuleState.Available
                && (engineers?.GetEngineersCountAvailableForModule(module) ?? 0) > 0
                && (center.Water?.CanConstruct(module) ?? false)
                && (center.Energy?.CanConstruct(module) ?? false)
            )
            {
                yield return new Offer(module.ConstructionCostInfo.cost) { Module = module, Room = module };
            }
        }
        foreach (var module in center.InnerModules(includeChildren: true))
        {
            if (!module.IsBuilt || module is not IFacilitiesContainer container)
                continue;
            foreach (var facility in container.Facilities)
            {
                if (
                    inFight
                    || OutOfReachNow(facility)
                    || facility.IsFinalTier
                    || facility.IsUpgradeForbidden.CurrentValue
                    // One the cash does not reach yet is listed too, for the bot to save for what a quest asks.
                    || (facility.NextTierCost <= Cash && !facility.IsUpgradePossible())
                    || !FacilityUpgradeButton.ResourcesTakeNextTier(facility)
                )
                    continue;
                yield return new Offer(facility.NextTierCost)
                {
                    Facility = facility,
                    Room = module,
                    Tier = facility.IsBuilt ? facility.CurrentTier : null,
                };
            }
        }
        var income = center.IncomeController.TotalIncomePerHour.CurrentValue;
        foreach (var guild in Guilds())
        {
            // Wages come off the income; a second of a kind is hired only while the income carries it twice over.
            var affordable = guild.TotalStaffCount == 0 || income > 2 * guild.Salary;
            // Sentinels come with their post and its cards: the staff screen has no row to hire them by.
            var hired = guild.AgentType != AgentType.Sentinel && !OutOfReachNow(guild);
            if (!attacked && guild.IsActive && guild.TotalStaffCount < guild.Cap && affordable && hired)
                yield return new Offer(guild.HireCost) { Guild = guild };
        }
    }

    /// <summary>Whether an attack is on its way or being fought.</summary>
    private static bool Attacked => Center.CombatController?.IsCombatInAnyPhase.CurrentValue == true;

    private static IEnumerable<GuildController> Guilds()
    {
        var staff = Center.StaffController;
        return new GuildController?[]
        {
            staff.EngineersGuild,
            staff.SergeantsGuild,
            staff.CooksGuild,
            staff.MechanicGuild,
            staff.SentinelGuild,
            staff.MedicGuild,
        }.OfType<GuildController>();
    }

    /// <summary>One thing the base offers for cash. Some purchases load what they add and finish frames later.</summary>
    /// <summary>
    /// One thing the base offers for cash: a room to build, a facility to set up or raise in its room, or someone to
    /// hire. Some purchases load what they add and finish frames later.
    /// </summary>
    private sealed record Offer(float Price)
    {
        /// <summary>A room to build; null for a facility, which names its room in <see cref="Room"/>.</summary>
        public ModuleController? Module { get; init; }
        public IFacility? Facility { get; init; }
        public GuildController? Guild { get; init; }
        public ModuleController? Room { get; init; }

        /// <summary>The tier a facility stood at when offered; null while it is not set up.</summary>
        public int? Tier { get; init; }

        /// <summary>Told only when a purchase is noted, so that a look that buys nothing words nothing.</summary>
        public string Name =>
            Guild is { } guild ? $"a {guild.AgentType}"
            : Facility is { } facility
                ? $"{facility.FacilityType} {(Tier is { } tier ? $"to tier {tier + 1}" : "set up")} in {Room!.ModuleName}"
            : Room!.ModuleName;
    }

    /// <summary>Buys the offer by the taps a player makes for it.</summary>
    private Task<bool> Buy(Offer offer) =>
        Task.FromResult(
            offer.Guild is { } guild ? HireByTaps(guild)
            : offer.Facility is { } facility ? UpgradeByTaps(offer.Room!, facility)
            : BuildByTaps(offer.Room!)
        );
}
