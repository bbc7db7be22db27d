using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Content.Analytics;
using Korvel.Desktop.Startup;
using Korvel.Economy.Events;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Staff;
using Korvel.Shell.Holders;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Playtest.Monkey;

/// <summary>
/// Plays the real game as a careless person does: taps whatever is on the screen, drags, scrolls, presses Esc,
/// minimises and comes back, quits and starts again. The run is shared out between every base in turn, from the camp
/// to the outpost, the fort, the harbour and the quarantine zone in its weekend; in each it opens the store, the
/// cards and the offers before playing at random. Between acts it looks for faults: an exception or a logged error,
/// a screen that neither Esc nor its own buttons close, a person who keeps one task on one spot for longer than a
/// night's sleep, a base that cannot be reached, and money or gold below zero in any base. One seed gives one run.
/// </summary>
public sealed class Monkey(PlayerOptions options, TextWriter output)
{
    /// <summary>
    /// Ten game hours, in seconds of play (the game runs 120 of its seconds in one): longer than a night's sleep, the
    /// longest that anyone holds one task on one spot, and short enough to be seen within the few minutes that a run
    /// gives each base.
    /// </summary>
    public const double StuckPersonSeconds = 10 * 3600 / 120.0;

    private const int RecentActs = 12;
    private const int ActsBetweenUnwinds = 30;
    private const double SecondsBetweenLooks = 5;
    private const int TriesToReach = 40;

    /// <summary>The bases in the order the run plays them, each by the name its tab on the bases' map shows.</summary>
    public static readonly IReadOnlyList<(string Name, CenterType Type)> Tour =
    [
        ("Camp Harrow", CenterType.Center1),
        ("Outpost", CenterType.Center0),
        ("Fort Ashby", CenterType.Center2),
        ("Port Selwyn", CenterType.Center3),
        ("Quarantine Zone", CenterType.ZombieEvent),
    ];

    /// <summary>The HUD's ways into the store, the cards and the offers, looked into on arriving in a base.</summary>
    private static readonly string[] Sights =
    [
        "StoreButton",
        "CardsButton",
        "OfferTile",
        "ChainedOfferButton",
        "ChainOfOffersButton",
        "EventButton",
    ];

    private readonly Random _random = new(options.Seed);
    private readonly Queue<string> _recent = [];
    private readonly Dictionary<IAgent, Standing> _standing = [];
    private readonly SortedSet<string> _screensSeen = [];
    private readonly List<CenterType> _basesSeen = [];
    private double _skippedSeconds;
    private double _lastLook;
    private int _acts;

    public int Run(TimeSpan length)
    {
        using var player = new Player(options);
        try
        {
            player.WaitUntil(IsBaseRunning, "the first base to open", maxSeconds: 120);
            for (var leg = 0; leg < Tour.Count; leg++)
            {
                Reach(player, Tour[leg]);
                LookAround(player);
                while (Played(player) < length.TotalSeconds * (leg + 1) / Tour.Count)
                {
                    Act(player);
                    Look(player);
                    if (_acts % ActsBetweenUnwinds == 0)
                        Unwind(player);
                }
            }
            Unwind(player);
            player.Quit();
            var bases = _basesSeen.Select(type => Tour.FirstOrDefault(stop => stop.Type == type).Name ?? $"{type}");
            output.WriteLine(
                $"seed {options.Seed}: {_acts} acts over {Played(player) / 60:F1} minutes of play, no fault seen; "
                    + $"{People(Game.CurrentCenter!).Count()} people in the last base; bases played: {string.Join(", ", bases)}; "
                    + $"screens seen: {string.Join(", ", _screensSeen)}"
            );
            return 0;
        }
        catch (Exception problem)
        {
            var what = problem is PlainException ? problem.Message : problem.ToString();
            output.WriteLine(
                $"seed {options.Seed}: FAULT after {_acts} acts, {Played(player) / 60:F1} minutes into play: {what}"
            );
            output.WriteLine("the last acts:");
            foreach (var act in _recent)
                output.WriteLine($"  {act}");
            output.WriteLine(
                $"it replays with: playtest monkey --seed {options.Seed} --minutes {length.TotalMinutes:0.##}"
            );
            return CommandRunner.Failed;
        }
    }

    private static bool IsBaseRunning() => Game.CurrentCenter is { CenterTimeController.IsActive: true };

    private double Played(Player player) => player.Clock.RealSeconds - _skippedSeconds;

    private void Act(Player player)
    {
        _acts++;
        var roll = _random.NextDouble();
        switch (roll)
        {
            case < 0.42:
                var buttons = player.Buttons.Where(button => button.IsEnabled).ToList();
                if (buttons.Count == 0)
                    goto default;
                var button = buttons[_random.Next(buttons.Count)];
                Note(player, $"tap button {button.Name} \"{button.Text}\"");
                player.Tap(button.Point);
                break;
            case < 0.57:
                var point = AnyPoint();
                Note(player, $"tap {point.X:F0},{point.Y:F0}");
                player.Tap(point);
                break;
            case < 0.67:
                var (from, to) = (AnyPoint(), AnyPoint());
                Note(player, $"drag {from.X:F0},{from.Y:F0} to {to.X:F0},{to.Y:F0}");
                player.Drag(from, to, _random.NextDouble() * 0.6);
                break;
            case < 0.72:
                var notches = _random.Next(-3, 4);
                Note(player, $"wheel {notches}");
                player.Wheel(notches, AnyPoint());
                break;
            case < 0.82:
                Note(player, "back");
                player.Back();
                break;
            case < 0.97:
                goto default;
            case < 0.985:
                var absence = TimeSpan.FromMinutes(Math.Pow(_random.NextDouble(), 3) * 240);
                Note(player, $"minimise for {absence:h\\:mm\\:ss}");
                player.Minimise(absence);
                _skippedSeconds += absence.TotalSeconds;
                break;
            case < 0.992:
                var away = TimeSpan.FromMinutes(Math.Pow(_random.NextDouble(), 2) * 600);
                Relaunch(player, away, $"relaunch after {away:h\\:mm\\:ss}");
                break;
            default:
                var seconds = 1 + _random.NextDouble() * 29;
                Note(player, $"wait {seconds:F0} s");
                player.Wait(seconds);
                break;
        }
        player.Wait(0.2 + _random.NextDouble() * 0.8);
        if (Application.IsQuitRequested)
            Relaunch(player, TimeSpan.Zero, "start again after the game quit");
    }

    /// <summary>
    /// Goes to a base as a player does, by the bases' map or the event's own screen. A later base is opened first as
    /// its predecessor's finished map would open it, and the event's base is waited for, away from the game, until
    /// its weekend comes. While a lesson holds the pointer the monkey plays on; a lesson that outlasts many tries is
    /// set aside. A base that all that does not reach is a fault.
    /// </summary>
    private void Reach(Player player, (string Name, CenterType Type) stop)
    {
        for (var tried = 0; Game.CurrentCenter?.CenterType != stop.Type; tried++)
        {
            if (tried == TriesToReach)
                throw new PlainException(
                    $"{stop.Name} could not be reached in {TriesToReach} tries. The screen shows: "
                        + string.Join(" | ", player.Texts)
                        + "; its buttons: "
                        + string.Join(", ", player.Buttons.Select(b => $"{b.Name}{(b.IsEnabled ? "" : " (disabled)")}"))
                        + $"; the pointer is {(App.InputController.IsRestricted ? "held by a lesson" : "free")}"
                );
            Unwind(player);
            Open(player, stop.Type);
            if (App.InputController.IsRestricted)
            {
                if (tried < TriesToReach / 2)
                {
                    Act(player);
                    continue;
                }
                Note(player, "set the base's lessons aside");
                BaseTutorials.SetAside();
            }
            if (stop.Type == CenterType.ZombieEvent && LaterBaseIfOutbreakHidden() is var (name, type))
            {
                Note(player, $"set out for {name}, where the outbreak's way shows");
                if (!Trips.Travel(player, name, type, act => Note(player, act)))
                    player.Wait(10);
                continue;
            }
            if (!Trips.Travel(player, stop.Name, stop.Type, act => Note(player, act)))
            {
                Note(player, $"wait to set out for {stop.Name}");
                player.Wait(10);
            }
        }
        player.WaitUntil(IsBaseRunning, $"{stop.Name} to open", maxSeconds: 120);
        Look(player);
    }

    /// <summary>
    /// The camp shows the way to the outbreak only once its own cards and finished missions allow it, and the run opens
    /// the later bases without finishing the camp's map. When random taps have brought it back to the camp, it sets
    /// out from the furthest base it has opened, as a player who has one goes there to find the outbreak.
    /// </summary>
    private static (string Name, CenterType Type)? LaterBaseIfOutbreakHidden()
    {
        if (
            Game.CurrentCenter?.CenterType != CenterType.Center1
            || Game.GetEventController(CenterType.ZombieEvent) is not ZombieEventController zombies
            || zombies.IsUnlocked
            || zombies.IsEventUnlocked()
            || Game.GameInstanceController?.MaxRegularCenterType is not { } furthest
            || furthest == CenterType.Center1
        )
            return null;
        return Tour.FirstOrDefault(stop => stop.Type == furthest) is { Name: not null } later ? later : null;
    }

    private void Open(Player player, CenterType type)
    {
        if (type == CenterType.ZombieEvent)
        {
            var zombies = Game.GetEventController(type)!;
            if (zombies.AvailableForTravel())
                return;
            var until = zombies.InstanceStatus.StartTime - App.ServerTimeController.ApproximateServerTime;
            var away = (until > TimeSpan.Zero ? until : TimeSpan.FromHours(1)) + TimeSpan.FromMinutes(5);
            Relaunch(player, away, $"relaunch after {away:d\\.hh\\:mm\\:ss}, on the outbreak's weekend");
            Unwind(player);
        }
        else if (Game.GetCenter(type) is { CenterStatus: CenterStatus.Locked } locked)
        {
            Note(player, $"open {type} as its predecessor's map does");
            locked.CenterStatus = CenterStatus.NotActive;
            Game.MessageBroker!.Publish(new CenterUnlockedMessage(type));
            player.Step();
        }
    }

    /// <summary>Opens the store, the cards and each offer the HUD shows, taps about in each, and closes it.</summary>
    private void LookAround(Player player)
    {
        foreach (var sight in Sights)
        {
            Unwind(player);
            if (!Trips.TapIfThere(player, sight, act => Note(player, act)))
                continue;
            player.Wait(1);
            Look(player);
            if (sight == "StoreButton")
                TakeFreeCard(player);
            for (var tap = _random.Next(2, 6); tap > 0; tap--)
            {
                var buttons = player.Buttons.Where(button => button.IsEnabled).ToList();
                if (buttons.Count == 0)
                    break;
                var button = buttons[_random.Next(buttons.Count)];
                Note(player, $"tap button {button.Name} \"{button.Text}\"");
                player.Tap(button.Point);
                player.Wait(0.5 + _random.NextDouble());
                Look(player);
                if (Application.IsQuitRequested)
                    Relaunch(player, TimeSpan.Zero, "start again after the game quit");
            }
        }
        Unwind(player);
    }

    /// <summary>
    /// Looks at the store's chests and takes the free card while one is offered, as a person does: the HUD shows the way to
    /// the cards only once a card is owned, and the random taps that follow may never find the free one.
    /// </summary>
    private void TakeFreeCard(Player player)
    {
        if (player.Buttons.FirstOrDefault(button => button.IsEnabled && button.Name == "Chests") is not { } chests)
            return;
        Note(player, "tap button Chests, to look for the free card");
        player.Tap(chests.Point);
        player.Wait(1);
        if (player.Buttons.FirstOrDefault(button => button.IsEnabled && button.Text == "Free") is not { } free)
            return;
        Note(player, $"tap button {free.Name} \"{free.Text}\", to take the free card");
        player.Tap(free.Point);
        player.Wait(1);
        Look(player);
    }

    private void Relaunch(Player player, TimeSpan away, string what)
    {
        Note(player, what);
        player.Relaunch(away);
        _skippedSeconds += away.TotalSeconds;
        _standing.Clear();
        player.WaitUntil(IsBaseRunning, "the base to open again", maxSeconds: 120);
    }

    private Vector2 AnyPoint() =>
        new((float)_random.NextDouble() * Screen.Width, (float)_random.NextDouble() * Screen.Height);

    private void Note(Player player, string act)
    {
        if (_recent.Count == RecentActs)
            _recent.Dequeue();
        _recent.Enqueue($"{Played(player) / 60:F2} min: {act}");
    }

    private void Look(Player player)
    {
        if (Game.HasGoldController && Game.GoldController.Gold.CurrentValue < 0)
            throw new PlainException($"The gold is {Game.GoldController.Gold.CurrentValue}.");
        // The outpost keeps a wallet of its own, the other bases share one; each is looked at wherever the run is.
        foreach (var (type, held) in Game.Centers)
            if (held is { MoneyController: { } wallet } && wallet.Money.CurrentValue < 0)
                throw new PlainException($"The money of {type} is {wallet.Money.CurrentValue}.");

        foreach (var screen in OpenScreens())
            _screensSeen.Add(screen.GetType().Name);
        if (Game.CurrentCenter is { CenterType: var here } && !_basesSeen.Contains(here))
            _basesSeen.Add(here);
        var now = Played(player);
        if (now - _lastLook < SecondsBetweenLooks)
            return;
        _lastLook = now;
        if (Game.CurrentCenter is not { } center)
            return;
        var people = People(center).ToHashSet();
        foreach (var gone in _standing.Keys.Where(agent => !people.Contains(agent)).ToList())
            _standing.Remove(gone);
        foreach (var agent in people)
        {
            var task = agent.Brain?.CurrentTask;
            var spot = agent.NavigationPosition;
            if (
                task is null
                || IsWaitingForNobody(task, center)
                || !_standing.TryGetValue(agent, out var standing)
                || standing.Task != task
                || Vector3.Distance(standing.Spot, spot) > 1
            )
            {
                _standing[agent] = new Standing(task, spot, now);
                continue;
            }
            if (now - standing.Since > StuckPersonSeconds)
                throw new PlainException(
                    $"{agent.SceneObject?.Name ?? agent.AgentType.ToString()} has been on {task.GetType().Name} at "
                        + $"{spot.X:F0},{spot.Z:F0} for {(now - standing.Since) * 120 / 3600:F1} game hours."
                );
        }
    }

    /// <summary>
    /// A recruit at the hiring desk waits for a sergeant to sign it in. With every sergeant fired it waits until the
    /// player hires one, as the game tells them; that is the player's doing, not a fault.
    /// </summary>
    private static bool IsWaitingForNobody(AgentTask task, CenterController center) =>
        task is RecruitOnboardingTask { State.CurrentValue: OnboardingState.WaitingAtHiringDesk }
        && center.StaffController.SergeantsGuild is { TotalStaffCount: 0 };

    private static IEnumerable<IAgent> People(CenterController center)
    {
        if (center.StaffController is { IsActive: true } staff)
        {
            GuildController?[] guilds =
            [
                staff.EngineersGuild,
                staff.SergeantsGuild,
                staff.CooksGuild,
                staff.MechanicGuild,
                staff.SentinelGuild,
                staff.MedicGuild,
            ];
            foreach (var guild in guilds)
            foreach (var agent in guild?.Agents ?? [])
                yield return agent;
        }
        foreach (var agent in center.RecruitFellowship?.Agents ?? [])
            if (!agent.DisabledAndStagedForDestroy)
                yield return agent;
    }

    /// <summary>
    /// Closes every screen as a person would: Esc, and where Esc does nothing, the screen's own buttons, a close button
    /// first. A screen that shows the same after six of those, or is still open after many that change it, as a chest
    /// opening does one card at a time, is stuck.
    /// </summary>
    private void Unwind(Player player)
    {
        var tries = new Dictionary<UIElement, int>();
        var unchanged = new Dictionary<UIElement, (string Shown, int Tries)>();
        var purchaseAsked = 0;
        var adShown = 0;
        while (true)
        {
            player.WaitUntil(() => UiManager.Instance is { IsPreparingElement: false }, "the screens to settle", 60);
            // An advertisement lies above every screen and is no screen itself; it is watched out and collected, or
            // closed while it still runs.
            if (Stage.FindAll<LocalAdOverlay>().FirstOrDefault(ad => ad.canvas is { Enabled: true }) is { } ad)
            {
                if (++adShown > 3)
                    throw new PlainException("The advertisement stays open after its own buttons.");
                var button = ad.collect is { IsUsable: true } ? ad.collect : ad.close;
                Note(player, $"tap {button?.SceneObject.Name}, to end the advertisement");
                if (button is not null)
                    player.Tap(Sight.PointOf(button.SceneObject));
                player.Wait(1);
                continue;
            }
            // The store's question whether to buy lies above every screen and is no screen itself; Esc declines it.
            if (IsPurchaseAsked())
            {
                if (++purchaseAsked > 3)
                    throw new PlainException("The question whether to buy stays open after Esc.");
                Note(player, "back, to decline the purchase");
                player.Back();
                player.Wait(1);
                continue;
            }
            if (OpenScreens() is not [.., var top])
                return;
            var tried = tries.GetValueOrDefault(top);
            var shown = string.Join(
                " | ",
                UiQuery.VisibleLabels().Where(label => label.Transform.IsWithin(top.Transform)).Select(l => l.PlainText)
            );
            var same = unchanged.GetValueOrDefault(top) is var (before, count) && before == shown ? count : 0;
            unchanged[top] = (shown, same + 1);
            if (same >= 6 || tried >= 40)
                throw new PlainException(
                    $"The {top.GetType().Name} stays open after Esc and its own buttons. The screen shows: "
                        + string.Join(" | ", player.Texts)
                        + "; its buttons: "
                        + string.Join(", ", player.Buttons.Select(b => $"{b.Name}{(b.IsEnabled ? "" : " (disabled)")}"))
                        + $"; the pointer is {(App.InputController.IsRestricted ? "held by a lesson" : "free")}"
                );
            tries[top] = tried + 1;
            // What lies over the screen, such as an advertisement, is closed first; the HUD's own buttons never close it,
            // unless a lesson holds the pointer: then Esc serves nobody, and the button it points at is the way on.
            var hud = OpenHud();
            var held = App.InputController.IsRestricted;
            var ownButtons = player
                .Buttons.Where(button => button.IsEnabled && (held || !IsUnder(hud, button)))
                .OrderBy(button => IsUnder(top, button) ? 1 : 0)
                .ThenBy(button => button.Name.Contains("Close") ? 0 : 1)
                .ToList();
            if (!held && tried < 2 && top.Get<HideOnBackButton>() is not null || ownButtons.Count == 0)
            {
                Note(player, $"back, to close the {top.GetType().Name}");
                player.Back();
            }
            else
            {
                var button = ownButtons[Math.Min(tried % 3, ownButtons.Count - 1)];
                Note(player, $"tap button {button.Name} \"{button.Text}\", to close the {top.GetType().Name}");
                player.Tap(button.Point);
            }
            player.Wait(1);
            if (Application.IsQuitRequested)
                Relaunch(player, TimeSpan.Zero, "start again after the game quit");
        }
    }

    private static bool IsPurchaseAsked() =>
        Stage.FindAll<LocalPurchaseDialog>().Any(dialog => dialog.canvas is { Enabled: true });

    private static bool IsUnder(UIElement? element, SeenButton button) =>
        element is not null && button.Transform is { } place && place.IsWithin(element.Transform);

    private static UIElement? OpenHud() => UiManager.Instance?.GetActiveUiElement(UiElementType.GameView);

    private static List<UIElement> OpenScreens() =>
        UiManager.Instance is { } screens
            ? [.. screens.ActiveElements.Where(element => element.UiElementType != UiElementType.GameView)]
            : [];

    private sealed record Standing(object? Task, Vector3 Spot, double Since);
}
