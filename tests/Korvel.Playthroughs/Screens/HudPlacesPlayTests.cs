/*
 * Opens the game in windows of three shapes, brings notices, banners, timers and buttons onto the
 * HUD, and compares their screen rectangles for overlap and for staying in the window. Each test
 * starts its own player at the size under test and waits for the base before it touches the game's
 * state. Some elements are switched on by hand instead of being played for, so they must be set
 * after the last relaunch and given a moment before they are measured. RectOf does the measuring,
 * and AssertClear and AssertHintClear hold the checks shared by the banners and the hint.
 */
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Desktop.Windowing;
using Korvel.Offers.PiggyBank;
using Korvel.Playtest.Driving;
using Korvel.Playthroughs.Playing;
using Korvel.Recruits.Sergeants;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Screens;

/// <summary>
/// Where the HUD puts what comes and goes, in a wide window, a nearly square one and a tall one: the notices stand
/// whole beside or under the calendar's column, and the attack's banners keep clear of the notices, of the HUD's
/// buttons and, in a tall window, of its middle, where a tap on them brings the fight; the watch hint keeps clear of
/// the buttons and the banners; a countdown of hundreds of days stands whole under the chain of offers' button.
/// </summary>
public sealed class HudPlacesPlayTests
{
    /// <summary>What stays on the HUD, and what its columns hold once offers and events run.</summary>
    private static readonly string[] Fixtures =
    [
        "Finances",
        "GoldPanel",
        "DrillsBoost",
        "CalendarButton",
        "NoAdsButton",
        "ChainedOffer",
        "LiveOffers",
        "StoreButton",
        "CardsShortcut",
    ];

    /// <summary>
    /// Kept apart from Fixtures because the notices and the piggy bank are checked against Fixtures
    /// alone, while the banners, the hint, the party's button and the event's countdowns must clear
    /// both lists.
    /// </summary>
    private static readonly string[] BottomButtons =
    [
        "QuestsCorner",
        "BasesButton",
        "ObserveButton",
        "SettingsButton",
        "Staff",
        "Missions",
        "RecruitsButton",
    ];

    /// <summary>
    /// Looked up at each use, so that after a relaunch it gives the HUD of the new run. It needs
    /// the game view to be active.
    /// </summary>
    private static SceneObject Hud => UiManager.Instance!.GetActiveUiElement(UiElementType.GameView)!.SceneObject;

    /// <summary>
    /// Measures an element whether or not it shows, and throws if the HUD has none of that name, so
    /// a renamed element fails loudly instead of dropping out of the checks. Callers that care only
    /// for what is visible test ActiveInHierarchy first.
    /// </summary>
    private static Rect RectOf(string name) =>
        (Hud.Find(name) ?? throw new InvalidOperationException($"The HUD has no {name}.")).RectTransform.ScreenRect;

    [Theory]
    [InlineData("1280x720")]
    [InlineData("1024x768")]
    [InlineData("540x960")]
    public void Notices_stand_whole_clear_of_the_HUD_s_buttons_and_the_attack_s_banners_clear_of_the_notices(
        string size
    )
    {
        using var player = new Player(new PlayerOptions { Size = WindowSize.Parse(size)!.Value });
        player.WaitForBase(inputFree: true);
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);

        // A notice that lasts until the player acts, and one of a fight.
        Game.MessageBroker!.Publish(new NoSergeantsMessage());
        // Needs at least one sergeant in the guild, whom the message names as the dead.
        Game.MessageBroker.Publish(new AllyDiedMessage(Game.CurrentCenter!.StaffController.SergeantsGuild!.Staff[0]));
        player.Wait(0.6);
        // Room for four notices, the most that stand at once.
        var notices = RectOf("Notifications");
        // A rectangle equals its intersection with the window only when it lies wholly inside: one
        // from -10 to 100 would be cut to 0 to 100 and differ. The other checks for standing whole
        // use the same comparison.
        Assert.Equal(notices, notices.Intersect(screen));
        // Every fixture is measured even if it is hidden just now, so the notices also keep off
        // the place of an offer that is not running.
        foreach (var other in Fixtures)
        {
            var rect = RectOf(other);
            Assert.False(notices.Overlaps(rect), $"In {size} the notices at {notices} lie on the {other} at {rect}");
        }
        // What Locate returns is not used; the call itself is the check that each text or button
        // can be found.
        foreach (var text in (string[])["The base has no sergeant", "has fallen", "CalendarButton", "NoAdsButton"])
            player.Locate(text);

        var combat = Game.CurrentCenter.CombatController!;
        combat.FinishedMissions.Value = 2;
        Assert.True(combat.TryStartCombat(forceStart: true));
        // An absent banner does not match the pattern any more than an inactive one does, so the
        // wait simply goes on until the banner stands.
        player.WaitUntil(() => Hud.Find("Alarm") is { ActiveSelf: true }, "the fight's banner", maxSeconds: 120);
        AssertClear("Alarm", notices, screen, size);
        // The dead's banner stands where the fight's does; a way in with nothing to break shows it only for a moment.
        var warning = Hud.Find("Warning")!;
        warning.SetActive(true);
        // A few frames let the layout settle after the switch, or the rectangle could be the one
        // from before.
        player.Wait(0.1);
        AssertClear("Warning", notices, screen, size);
        warning.SetActive(false);
    }

    [Theory]
    [InlineData("1280x720")]
    [InlineData("1024x768")]
    [InlineData("540x960")]
    public void The_attack_s_alert_and_its_countdown_stand_clear_of_the_piggy_bank_and_take_a_tap(string size)
    {
        // KORVEL_HUD_PICTURE opens a real window and asks for pictures. Its value is put straight
        // in front of the file name, so a folder has to end with its separator.
        using var player = new Player(
            new PlayerOptions
            {
                Size = WindowSize.Parse(size)!.Value,
                Window = Environment.GetEnvironmentVariable("KORVEL_HUD_PICTURE") is not null,
            }
        );
        player.WaitForBase(inputFree: true);
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var bank = Game.GameInstanceController!.Entity.GetOrAddComponent<PiggyBankStatus>();
        // The piggy bank's waiting time is skipped and its balance filled, so that its button
        // appears in seconds. Both are done before the wait for the button.
        bank.startTimer!.FastForward();
        bank.currentBankValue.Value = 300;
        player.WaitUntil(
            () => Hud.Find("PiggyBankButton") is { ActiveInHierarchy: true },
            "the piggy bank on the HUD",
            maxSeconds: 5
        );
        var combat = Game.CurrentCenter!.CombatController!;
        combat.FinishedMissions.Value = 2;
        // The attack is not forced here, since the alert and its countdown stand only before a
        // fight. The alert may take up to nine minutes to come.
        player.WaitUntil(() => combat.ShowCombatAlert.CurrentValue, "the alert", maxSeconds: 9 * 60);
        player.Wait(1);
        if (Environment.GetEnvironmentVariable("KORVEL_HUD_PICTURE") is { } picture)
            player.SavePicture(picture + "alert-" + size + ".png");

        var piggyBank = RectOf("PiggyBankShortcut");
        Assert.Equal(piggyBank, piggyBank.Intersect(screen));
        // Both timers are measured, whichever of them shows, because either place must be free of
        // the piggy bank.
        foreach (var timer in (string[])["CombatAlert", "SpawnTimer"])
        {
            var rect = RectOf(timer);
            Assert.False(
                rect.Overlaps(piggyBank),
                $"In {size} the {timer} at {rect} lies under the piggy bank at {piggyBank}"
            );
        }
        foreach (var other in Fixtures)
            Assert.False(
                piggyBank.Overlaps(RectOf(other)),
                $"In {size} the piggy bank at {piggyBank} lies on the {other}"
            );
        // The alert's tap reaches the alert, which opens the arming of the recruits.
        player.Tap("CombatAlert");
        // Tapping comes last because it opens a screen over the HUD. It proves more than the
        // rectangles do: nothing lying over the alert takes the tap.
        player.WaitUntil(() => UiManager.Instance!.IsShowing(UiElementType.ArmRecruitsScreen), "the arming", 5);
    }

    [Theory]
    [InlineData("1280x720")]
    [InlineData("1024x768")]
    [InlineData("540x960")]
    public void A_party_waiting_at_the_gate_is_taken_in_clear_of_the_fight_s_banners_and_the_notices(string size)
    {
        var picture = Environment.GetEnvironmentVariable("KORVEL_HUD_PICTURE");
        using var player = new Player(
            new PlayerOptions { Size = WindowSize.Parse(size)!.Value, Window = picture is not null }
        );
        player.WaitForBase(inputFree: true);
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        // The HUD is filled as far as it goes before measuring: piggy bank, notice, fight and both
        // banners at once, so the party's button is tested in the tightest case.
        var bank = Game.GameInstanceController!.Entity.GetOrAddComponent<PiggyBankStatus>();
        bank.startTimer!.FastForward();
        bank.currentBankValue.Value = 300;
        Game.MessageBroker!.Publish(new NoSergeantsMessage());
        var combat = Game.CurrentCenter!.CombatController!;
        combat.FinishedMissions.Value = 2;
        Assert.True(combat.TryStartCombat(forceStart: true));
        player.WaitUntil(() => Hud.Find("Alarm") is { ActiveSelf: true }, "the fight's banner", maxSeconds: 120);
        // A party waits at the gate and a bed is free, so the button stands.
        Hud.Find("TakeInRecruits")!.SetActive(true);
        player.Wait(0.6);
        if (picture is not null)
            player.SavePicture(picture + "take-in-" + size + ".png");
        // The dead's banner, wider, stands where the fight's does.
        Hud.Find("Warning")!.SetActive(true);
        player.Wait(0.1);

        var button = RectOf("TakeInRecruits");
        Assert.Equal(button, button.Intersect(screen));
        foreach (
            var other in (string[])
                [
                    "Alarm",
                    "Warning",
                    "Notifications",
                    "PiggyBankShortcut",
                    "CombatAlert",
                    "SpawnTimer",
                    .. Fixtures,
                    .. BottomButtons,
                ]
        )
        {
            // Here only what shows counts, as the button may share a place with something that is
            // hidden while it stands. Absent elements are passed over too.
            if (Hud.Find(other) is not { ActiveInHierarchy: true })
                continue;
            var rect = RectOf(other);
            Assert.False(
                button.Overlaps(rect),
                $"In {size} the party's button at {button} lies on the {other} at {rect}"
            );
        }
        player.Locate("TakeInRecruits");
    }

    [Theory]
    [InlineData("1280x720")]
    [InlineData("1024x768")]
    [InlineData("540x960")]
    public void The_event_s_countdowns_stand_whole_in_the_window_clear_of_the_party_s_button_and_the_HUD(string size)
    {
        var picture = Environment.GetEnvironmentVariable("KORVEL_HUD_PICTURE");
        // The clock starts on the event's Saturday, because the event's countdowns are wanted and
        // it has to be running for them to show.
        using var player = new Player(
            new PlayerOptions
            {
                Size = WindowSize.Parse(size)!.Value,
                Window = picture is not null,
                StartUtc = OutbreakWeekend.Saturday,
            }
        );
        player.WaitForBase(inputFree: true);
        // The weekend's window is open, so the event and its chest stand in the right-hand column.
        Game.GetEventController(CenterType.ZombieEvent)!.InstanceStatus.IsUnlocked = true;
        player.Wait(1);
        // The unlocked event is carried through a restart with 30 seconds away, after which its
        // chest is expected on the HUD. The base must be waited for again, and an offer that
        // opened is closed before anything is measured.
        player.Relaunch(TimeSpan.FromSeconds(30));
        player.WaitForBase(inputFree: true);
        player.CloseOffer();
        player.WaitUntil(
            () => Hud.Find("EventChestShortcut") is { ActiveInHierarchy: true },
            "the event chest on the HUD",
            maxSeconds: 5
        );
        // Set after the relaunch, since the restart would not keep a switch made by hand on the
        // old HUD.
        Hud.Find("TakeInRecruits")!.SetActive(true);
        // The patron's gift slides in halfway up the right-hand side meanwhile.
        Game.CurrentCenter!.PatronMechanic!.CooldownTimer!.FastForward();
        player.WaitUntil(() => player.Buttons.Any(seen => seen.Name == "PatronButton"), "the patron's button", 5);
        player.Wait(1);
        if (picture is not null)
            player.SavePicture(picture + "event-" + size + ".png");

        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var timer in (string[])["EventCountdown", "EventChestCountdown"])
        {
            var rect = RectOf(timer);
            // RectOf would measure a hidden countdown as well, so its being visible is asserted
            // separately.
            Assert.True(Hud.Find(timer)!.ActiveInHierarchy, $"The {timer} does not show.");
            Assert.True(rect.Intersect(screen) == rect, $"In {size} the {timer} at {rect} runs out of the window");
            foreach (var other in (string[])["TakeInRecruits", "PatronButton", .. Fixtures, .. BottomButtons])
            {
                if (Hud.Find(other) is not { ActiveInHierarchy: true })
                    continue;
                var fixture = RectOf(other);
                Assert.False(
                    rect.Overlaps(fixture),
                    $"In {size} the {timer} at {rect} lies on the {other} at {fixture}"
                );
            }
        }
        // The event's own two buttons are in neither list above, so the patron's button is
        // compared with them here.
        var patron = RectOf("PatronButton");
        foreach (var button in (string[])["EventShortcut", "EventChestHud"])
            Assert.False(
                patron.Overlaps(RectOf(button)),
                $"In {size} the patron at {patron} lies on the {button} at {RectOf(button)}"
            );
        player.Locate("EventChestShortcut");
        player.Locate("EventButton");
        player.Locate("PatronButton");
    }

    /// <summary>
    /// The hint is checked twice, first on a quiet HUD after each tap on the eye, then in a fight
    /// with the banners and the party's button standing.
    /// </summary>
    [Theory]
    [InlineData("1280x720")]
    [InlineData("1024x768")]
    [InlineData("540x960")]
    public void The_watch_hint_stands_clear_of_the_HUD_s_buttons_and_the_staff_take_a_tap_while_it_shows(string size)
    {
        var picture = Environment.GetEnvironmentVariable("KORVEL_HUD_PICTURE");
        using var player = new Player(
            new PlayerOptions { Size = WindowSize.Parse(size)!.Value, Window = picture is not null }
        );
        player.WaitForBase(inputFree: true);
        // The order matters: each tap on the eye flips the watching, which is on at the start, so
        // the first tap must announce that it is off and the second that it is on again.
        foreach (var words in (string[])["Tapping a person no longer watches them", "Tap a person to watch them"])
        {
            player.Tap("ObserveButton");
            player.Wait(0.2);
            Assert.True(player.Sees(words), $"In {size} the hint does not say '{words}'");
            // The length of the words keeps the two pictures apart, as 39 and 26 in their names.
            if (picture is not null)
                player.SavePicture(picture + "watch-" + size + "-" + words.Length + ".png");
            AssertHintClear(size);
        }
        // The staff's button beside the eye takes its tap at once.
        player.Tap("Staff");
        player.WaitUntil(() => UiManager.Instance!.IsLocked, "the staff's screen", 5);
        player.Back();
        player.WaitUntil(() => !UiManager.Instance!.IsLocked, "the HUD again", 5);
        // In a fight, of its banners too, the party's button standing.
        var combat = Game.CurrentCenter!.CombatController!;
        combat.FinishedMissions.Value = 2;
        Assert.True(combat.TryStartCombat(forceStart: true));
        player.WaitUntil(() => Hud.Find("Alarm") is { ActiveSelf: true }, "the fight's banner", maxSeconds: 120);
        Hud.Find("TakeInRecruits")!.SetActive(true);
        player.Tap("ObserveButton");
        player.Wait(0.2);
        if (picture is not null)
            player.SavePicture(picture + "watch-" + size + "-fight.png");
        AssertHintClear(size, "Alarm");
        var warning = Hud.Find("Warning")!;
        warning.SetActive(true);
        player.Wait(0.1);
        // Both banners are passed because the fight's still counts while the one for the dead is
        // switched on by hand.
        AssertHintClear(size, "Alarm", "Warning");
        warning.SetActive(false);
    }

    [Theory]
    [InlineData("1280x720")]
    [InlineData("1024x768")]
    [InlineData("540x960")]
    public void A_countdown_of_hundreds_of_days_stands_whole_under_the_chain_of_offers_button(string size)
    {
        using var player = new Player(new PlayerOptions { Size = WindowSize.Parse(size)!.Value });
        player.WaitForBase(inputFree: true);
        // Started directly on the first instance of the main offer. Its popup opens by itself and
        // has to be closed before the countdown on the HUD is measured.
        Game.ChainOfOffersController!.MainOfferScope!.Instances[0].TryStart();
        player.WaitUntil(() => UiManager.Instance!.IsShowing(UiElementType.ChainOfOffersPopup), "the chain's popup", 5);
        player.Back();
        player.WaitUntil(
            () => !UiManager.Instance!.IsShowing(UiElementType.ChainOfOffersPopup),
            "the popup to close",
            5
        );
        var time = Hud.Find("ChainTimeLeft")!.Get<Label>()!;
        var shown = time.Text;
        // Waiting for the text to change puts the test just after a tick. That leaves almost a
        // whole second before the game writes the label again over the text set below.
        player.WaitUntil(() => time.Text != shown, "the countdown's next second", maxSeconds: 2);

        // Far longer than a chain runs, as a clock far off gives, until the next second.
        time.Text = "304d 09h";
        // One frame is enough for the label to fit its font to the new text, and short enough to
        // stay within the same second.
        player.Wait(1.0 / EngineLoop.FramesPerSecond);
        // Guards the checks after it: had the game already rewritten the label, they would measure
        // an ordinary short countdown and pass for nothing.
        Assert.Equal("304d 09h", time.Text);
        Assert.False(time.IsOverflowing, $"In {size} the countdown is cut at the font size {time.FittedFontSize}");
        var strip = RectOf("OfferButtons");
        // The label must lie inside the strip of offer buttons, which is a tighter bound than the
        // window.
        Assert.Equal(time.RectTransform.ScreenRect, time.RectTransform.ScreenRect.Intersect(strip));
    }

    /// <summary>
    /// Holds the hint against the window and whatever shows on the HUD. The caller names the
    /// banners it has raised; with none given, only the party's button, the fixtures and the bottom
    /// buttons are compared.
    /// </summary>
    private static void AssertHintClear(string size, params string[] banners)
    {
        var hint = RectOf("WatchHint");
        Assert.True(
            hint.Intersect(new Rect(0, 0, Screen.Width, Screen.Height)) == hint,
            $"In {size} the hint at {hint} runs out of the window"
        );
        foreach (var other in (string[])["TakeInRecruits", .. banners, .. Fixtures, .. BottomButtons])
        {
            // Hidden elements are passed over, so a banner must be active when this is called or
            // it goes unchecked.
            if (Hud.Find(other) is not { ActiveInHierarchy: true })
                continue;
            var rect = RectOf(other);
            Assert.False(hint.Overlaps(rect), $"In {size} the hint at {hint} lies on the {other} at {rect}");
        }
    }

    /// <summary>
    /// Stricter than the hint's check: fixtures and bottom buttons count even while hidden, and a
    /// missing one throws. The notices' rectangle is handed in as measured before the fight.
    /// </summary>
    private static void AssertClear(string banner, Rect notices, Rect screen, string size)
    {
        var rect = RectOf(banner);
        Assert.Equal(rect, rect.Intersect(screen));
        Assert.False(rect.Overlaps(notices), $"In {size} the {banner} at {rect} lies on the notices at {notices}");
        foreach (var other in Fixtures.Concat(BottomButtons))
        {
            var fixture = RectOf(other);
            Assert.False(rect.Overlaps(fixture), $"In {size} the {banner} at {rect} lies on the {other} at {fixture}");
        }
        // Only a window taller than wide has a middle to keep free. At 540x960 it is the
        // full-width band from 960 * 3 / 8 = 360 up to 360 + 240 = 600; the other two sizes skip
        // this.
        if (screen.Height > screen.Width)
        {
            var middle = new Rect(0, screen.Height * 3 / 8, screen.Width, screen.Height / 4);
            Assert.False(rect.Overlaps(middle), $"In {size} the {banner} at {rect} lies in the window's middle");
        }
    }
}
