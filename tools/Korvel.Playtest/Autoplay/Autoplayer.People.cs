using Korvel.Agents.Enemies;
using Korvel.Agents.Model;
using Korvel.Agents.Observing;
using Korvel.Combat.Attacks;
using Korvel.Combat.Messages;
using Korvel.Engine.Pointers;
using Korvel.Playtest.Driving;
using Korvel.Quests.Trackers;
using Korvel.Recruits.Model;
using Korvel.Screens.Agents;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playtest.Autoplay;

/// <summary>
/// The people of the base under the bot's finger: the cash over a recruit's head tapped, someone tapped in the world to
/// watch him, and in a fight an attacker who broke in tapped to mark him for the defenders. Each is looked for where a
/// tap reaches it, and the view is dragged to it when it shows nowhere.
/// </summary>
public sealed partial class Autoplayer
{
    /// <summary>A bubble of cash the bot could not reach is looked for again this much later.</summary>
    private static readonly TimeSpan CashRetry = TimeSpan.FromMinutes(1);

    /// <summary>The bubbles tapped in one look, so that a crowd of them does not hold up the rest.</summary>
    private const int CashPerLook = 4;

    private readonly Dictionary<RecruitController, TimeSpan> _cashOutOfReach = [];

    /// <summary>The names of the watch screen's tabs, in its order.</summary>
    private static readonly string[] WatchTabs = ["Recruits", "Sergeants", "Workers", "Cards"];

    /// <summary>
    /// The cash over a recruit's head, for signing up or a new rank, tapped where it shows; the view is dragged to the
    /// recruit when it shows nowhere. One that stays out of reach is paid anyway when the recruit leaves on a mission.
    /// </summary>
    private void TakeCash()
    {
        if (UiManager.Instance?.ActiveElements.Any(IsOverTheBase) == true)
            return;
        var waiting = Center
            .RecruitFellowship.Recruits.OfType<RecruitController>()
            .Where(recruit =>
                recruit.AgentStatusEffect?.RewardActionClick is { IsBound: true, IsActive: true, clickBtn: not null }
                && recruit.SceneObject is { IsDestroyed: false }
                && Played >= _cashOutOfReach.GetValueOrDefault(recruit)
            )
            .Take(CashPerLook)
            .ToList();
        foreach (var recruit in waiting)
        {
            // A bubble tapped before may have sent this recruit away, or his panel with him.
            if (
                recruit.AgentStatusEffect?.RewardActionClick is not { IsActive: true, clickBtn: { } button }
                || recruit.SceneObject is not { IsDestroyed: false } body
            )
                continue;
            var bubble = button.SceneObject;
            // The recruit may leave the base while the view goes after him: it then goes to where he was last.
            var place = body.Transform.Position;
            Vector3 Place() => body.IsDestroyed ? place : place = body.Transform.Position;
            var point = BubbleSpot(bubble) ?? PanTo(Place, _ => BubbleSpot(bubble), mostDrags: 3);
            var cash = Cash;
            if (point is { } spot)
            {
                Snap?.Invoke("cash-bubble");
                player.Tap(spot);
                // The cash flies to the counter before it is paid.
                player.Wait(1.5);
            }
            var paid = recruit.AgentActionRewardStatus.Rewards.Count == 0;
            if (paid)
            {
                _cashOutOfReach.Remove(recruit);
                if (timeline.Here is { } here)
                {
                    here.CashTaken++;
                    here.CashTakenAmount += (int)MathF.Max(0, Cash - cash);
                }
            }
            else
            {
                _cashOutOfReach[recruit] = Played + CashRetry;
                if (timeline.Here is { } here)
                    here.CashMissed++;
            }
        }
    }

    /// <summary>Where a tap lands on the bubble, with nothing over it; null when nowhere.</summary>
    private static Vector2? BubbleSpot(SceneObject bubble)
    {
        if (bubble.IsDestroyed || !bubble.ActiveInHierarchy)
            return null;
        var point = UiQuery.ScreenCenter(bubble);
        return
            IsOnScreen(point)
            && PointerSystem.HitTest(point) is { } hit
            && IsPartOf(hit, bubble)
            && PointerSystem.Allows(hit)
            ? point
            : null;
    }

    /// <summary>
    /// The quests that ask to watch someone are done as a player does them: a tap on a person in the world opens the
    /// watch screen, its tab and arrows lead to someone of the kind asked for, and Esc goes back to the base.
    /// </summary>
    private void Watch()
    {
        var observe = ActiveQuests()
            .Select(quest => quest.Objective)
            .OfType<AgentObserveProgressTracker>()
            .FirstOrDefault(tracker => tracker.agentType != AgentType.Enemy);
        if (observe is null || UiManager.Instance?.ActiveElements.Any(IsOverTheBase) == true)
            return;
        var wanted = observe.agentType;
        var observing = Center.ObservingModeController;
        var kind = PeopleOf(wanted).FirstOrDefault();
        if (kind is null)
            return;
        try
        {
            if (observing.ObservingMode.CurrentValue == ObservingMode.Unobservable)
            {
                player.Tap(player.Locate("ObserveButton"));
                player.Wait(0.5);
            }
            TapUntilWatching(wanted);
            player.Wait(0.5);
            var screen = UiManager.Instance!.GetActiveUiElement<ObserveAgentScreen>()!;
            // The same one watched again counts, since the bot closes the screen in between; another is only preferred.
            bool Done() => screen.Agent is { } seen && seen.AgentType == wanted;
            if (!Done())
            {
                var tab = ObserveAgentScreen.GetTabIndex(kind);
                if (screen.SelectedTab != tab)
                {
                    player.Tap(player.Locate(WatchTabs[tab]));
                    player.Wait(0.5);
                }
                for (var steps = 0; steps < screen.GetTabAgents(tab).Count && !Done(); steps++)
                {
                    player.Tap(player.Locate("Next"));
                    player.Wait(0.5);
                }
            }
            if (!Done())
                throw new PlaytestFailure($"The watch screen's tabs and arrows led to no {wanted}.");
            Snap?.Invoke("watching");
            _lastWatched = screen.Agent;
            Note(MomentKind.Note, $"watched a {wanted}");
        }
        catch (PlaytestFailure failure)
        {
            Note(MomentKind.Note, $"the watch waits: {failure.Message}");
            if (!Interrupted() && _rewardsOutOfReach.Add($"watch {wanted}"))
                timeline.Here?.OutOfReach.Add($"watching a {wanted}: {failure.Message}");
        }
        player.Back();
        player.Wait(0.5);
        CloseSummaries();
    }

    /// <summary>How many taps on people the bot makes for one watch before it gives up, as a player taps again.</summary>
    private const int WatchTaps = 4;

    /// <summary>
    /// Taps someone until the watch screen opens. Someone who moves out from under the finger before the release, or
    /// another who stands in front of him as he is pressed, takes the tap from him: a player taps again, and so does the
    /// bot, another person first. Fails with what each tap landed on when none opened the screen.
    /// </summary>
    private void TapUntilWatching(AgentType wanted)
    {
        var observing = Center.ObservingModeController;
        var missed = new List<BaseAgentController>();
        var taps = new List<string>();
        for (var tap = 0; tap < WatchTaps; tap++)
        {
            var (tapped, at, before) = TapSomeone(wanted, missed);
            var after = PointerSystem.HitTest(at);
            for (
                var frames = 0;
                frames < 90 && UiManager.Instance?.IsShowing(UiElementType.ObserveAgent) != true;
                frames += 10
            )
                player.Step(10);
            if (UiManager.Instance?.IsShowing(UiElementType.ObserveAgent) == true)
            {
                if (tap > 0)
                {
                    Note(MomentKind.Note, $"the watch took {tap + 1} taps: {string.Join("; ", taps)}");
                    if (timeline.Here is { } here)
                        here.WatchesTappedAgain++;
                }
                return;
            }
            missed.Add(tapped);
            taps.Add(
                $"{tapped.AgentType} {tapped.SceneObject?.Name} ({(tapped as RecruitController)?.Status}, task {tapped.Brain?.CurrentTask?.GetType().Name}) at {at.X:F0},{at.Y:F0}: pressed on {Owner(before)}, released on {Owner(after)}, now {Owner(PointerSystem.HitTest(at))}"
            );
        }
        throw new PlaytestFailure(
            $"{WatchTaps} taps opened no watch screen: {string.Join("; ", taps)}; mode {observing.ObservingMode.CurrentValue}, restricted {App.InputController?.IsRestricted}; the screen shows: {string.Join(" | ", player.Texts)}"
        );
    }

    /// <summary>
    /// Someone a tap reaches where the view is: one of the kind asked for first, anyone else after them; when nobody
    /// shows, the view is dragged to one of the kind.
    /// </summary>
    private (BaseAgentController Tapped, Vector2 At, SceneObject? Under) TapSomeone(
        AgentType wanted,
        List<BaseAgentController> missed
    )
    {
        // Someone not watched just now comes first; the one watched last still counts again, and may be the only one.
        // One whom a tap just missed comes last.
        var people = PeopleOf(wanted)
            .OrderBy(agent => missed.Count(tapped => tapped == agent))
            .ThenBy(agent => agent == _lastWatched)
            .Concat(Watchable().Where(agent => agent.AgentType != wanted))
            .ToList();
        if (Camera.Main is { } camera)
        {
            foreach (var agent in people)
            {
                if (BodyOf(agent) is { } box && ClearSpot(camera, box) is { } spot)
                {
                    var under = PointerSystem.HitTest(spot);
                    player.Tap(spot);
                    return (agent, spot, under);
                }
            }
        }
        // The view is dragged to one of the kind, and whoever of the kind shows in front there is tapped: people who
        // sleep in one stack of bunks, or stand together, lie behind the one nearest the view.
        var kind = people.Where(agent => agent.AgentType == wanted).ToList();
        (BaseAgentController Agent, Vector2 Spot)? InFrontOfThem(Camera camera)
        {
            foreach (var agent in kind)
            {
                if (BodyOf(agent) is { } box && ClearSpot(camera, box) is { } spot)
                    return (agent, spot);
            }
            return null;
        }
        foreach (var agent in kind.Take(2))
        {
            (BaseAgentController Agent, Vector2 Spot)? found = null;
            if (
                BodyOf(agent) is { } box
                && PanTo(() => box.Bounds.Center, camera => (found = InFrontOfThem(camera))?.Spot, mostDrags: 3)
                    is { } spot
                && found is { } front
            )
            {
                var under = PointerSystem.HitTest(spot);
                player.Tap(spot);
                return (front.Agent, spot, under);
            }
        }
        throw new PlaytestFailure(
            $"No {wanted} could be brought into view to tap: {string.Join("; ", people.Where(agent => agent.AgentType == wanted).Select(agent => $"{agent.SceneObject?.Name} {(agent as RecruitController)?.Status} task {agent.Brain?.CurrentTask?.GetType().Name} box {(BodyOf(agent) is { } b ? $"{b.Enabled} {b.SceneObject.ActiveInHierarchy}, {InFront(b)}" : "none")}"))}; mode {Center.ObservingModeController.ObservingMode.CurrentValue}"
        );
    }

    /// <summary>Where a body's box shows, and what a tap at its middle and at its top lands on; for the reader of a failure.</summary>
    private static string InFront(Collider box)
    {
        if (Camera.Main is not { } camera)
            return "no camera";
        var bounds = box.Bounds;
        string At(Vector3 spot)
        {
            var seen = camera.WorldToScreenPoint(spot);
            var point = new Vector2(seen.X, seen.Y);
            var hit = seen.Z > 0 && IsOnScreen(point) ? PointerSystem.HitTest(point) : null;
            return $"{point.X:F0},{point.Y:F0} on {hit?.Name} of {Owner(hit)}";
        }
        return $"middle {At(bounds.Center)}, top {At(bounds.Center + new Vector3(0, bounds.Extents.Y * 0.9f, 0))}";
    }

    /// <summary>Frames a person is looked at before the tap: he is tapped where no one else has come in front of him.</summary>
    private const int LooksBeforeTap = 3;

    /// <summary>
    /// A spot of the person that a tap lands on, frame after frame, as a player taps someone who stands clear of the
    /// people walking past; null when someone else keeps coming in front of him.
    /// </summary>
    private Vector2? ClearSpot(Camera camera, Collider box)
    {
        for (var look = 1; ; look++)
        {
            if (SpotToTap(camera, box) is not { } spot)
                return null;
            if (look == LooksBeforeTap)
                return spot;
            player.Step();
        }
    }

    /// <summary>Whose body a hit lies on, and whether the base lists him to be watched; for the reader of a failure.</summary>
    private static string Owner(SceneObject? hit)
    {
        for (var item = hit; item is not null; item = item.Parent)
        {
            if (item.Get<Korvel.Agents.Observing.ObservableAgentBehaviour>() is { } body)
                return $"{item.Name} ({body.AgentController?.AgentType}, listed {Watchable().Any(agent => agent == body.AgentController)}, box {body.clickCollider?.Enabled})";
        }
        return hit?.Parent?.Name ?? "nothing";
    }

    private static BoxCollider? BodyOf(IAgent agent) =>
        (agent as BaseAgentController)?.SceneObject?.Find("ClickBox")?.Get<BoxCollider>();

    private static IEnumerable<BaseAgentController> PeopleOf(AgentType type) =>
        Watchable().Where(agent => agent.AgentType == type);

    /// <summary>Everyone the base lets the player watch.</summary>
    private static IEnumerable<BaseAgentController> Watchable()
    {
        var observing = Center.ObservingModeController;
        return observing
            .Recruits.Select(watched => watched.Agent)
            .Concat(observing.Officers.Select(watched => watched.Agent))
            .Concat(observing.Civilians.Select(watched => watched.Agent))
            .Where(agent => agent.SceneObject is { IsDestroyed: false });
    }

    /// <summary>
    /// A player taps an enemy who broke in, which marks him for the defenders, and taps the next once he is down. The
    /// bot taps one whom the same pick of the pointer finds now; when none shows, the view is dragged to the one nearest
    /// the middle of the screen.
    /// </summary>
    private void Aim(CombatInstance fight)
    {
        if (fight.State.CurrentValue == CombatState.Finished)
        {
            OnFight();
            return;
        }
        if (_aimed is EnemyController { IsPenetrated: true } marked && CombatController.IsValidTarget(marked))
            return;
        if (UiManager.Instance?.ActiveElements.Any(IsOverTheBase) == true || Camera.Main is not { } camera)
            return;
        var enemies = fight
            .AllEnemies.OfType<EnemyController>()
            .Where(enemy => enemy.IsPenetrated && CombatController.IsValidTarget(enemy))
            .ToList();
        if (enemies.Count == 0)
            return;
        var target = TappableEnemy(enemies);
        if (target is null)
        {
            var middle = Screen.Size / 2;
            var nearest = enemies
                .Where(enemy => enemy != _missed && BodyOf(enemy) is not null)
                .MinBy(enemy => Vector2.Distance(camera.WorldToScreenPoint(BodyOf(enemy)!.Bounds.Center).XY(), middle));
            if (nearest is null || BodyOf(nearest) is not { } box)
                return;
            PanTo(box, mostDrags: 2);
            target = TappableEnemy(enemies);
            if (target is null)
            {
                // Behind a wall or a crowd wherever the view goes: another is tried first next time.
                _missed = nearest;
                if (timeline.Here is { } hidden)
                    hidden.AttackersOutOfSight++;
                return;
            }
        }
        var (enemy, spot) = target.Value;
        var aimed = false;
        using (Game.MessageBroker!.Receive<AgentAimedMessage>().Subscribe(m => aimed |= m.AimedAgent == enemy))
            player.Tap(spot);
        if (aimed)
            _aimed = enemy;
        else
            _missed = enemy;
        if (timeline.Here is { } here)
        {
            if (aimed)
                here.AttackersMarked++;
            else
                here.AttackersMissed++;
        }
    }

    /// <summary>The first of the enemies that a tap lands on now, and where.</summary>
    private static (EnemyController Enemy, Vector2 Spot)? TappableEnemy(List<EnemyController> enemies)
    {
        if (Camera.Main is not { } camera)
            return null;
        foreach (var enemy in enemies)
        {
            if (BodyOf(enemy) is { } box && SpotToTap(camera, box) is { } spot)
                return (enemy, spot);
        }
        return null;
    }
}
