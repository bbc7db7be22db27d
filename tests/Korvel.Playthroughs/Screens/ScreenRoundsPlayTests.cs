using Korvel.Agents.Observing;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Playtest.Driving;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Screens;

/// <summary>
/// Every screen the HUD and the base open, each opened, closed by its button, opened again and closed by Esc, in a new
/// game and again after a relaunch; and a press on a screen opened for the second time acts once.
/// </summary>
public sealed class ScreenRoundsPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static UiManager Screens => UiManager.Instance!;

    private static Korvel.Bases.Centers.CenterController Center => Game.CurrentCenter!;

    /// <summary>Each screen, what the player taps to open it, and the screen that must show.</summary>
    private static readonly (string Opener, UiElementType Shows)[] FromTheHud =
    [
        ("Finances", UiElementType.StatisticsScreen),
        ("SafeButton", UiElementType.ModuleScreen_Built),
        ("SettingsButton", UiElementType.Settings),
        ("SchedulePhase", UiElementType.ScheduleScreen),
        ("RecruitsButton", UiElementType.RecruitsScreen),
        ("Staff", UiElementType.StaffScreen),
        ("Missions", UiElementType.MissionMap),
        ("QuestsButton", UiElementType.QuestsScreen),
    ];

    private static readonly (Func<ModuleController> Room, UiElementType Shows)[] FromTheBase =
    [
        (() => Center.Headquarters!, UiElementType.ModuleScreen_Built),
        (() => Center.Energy!, UiElementType.ModuleScreen_Built),
        (() => Center.Storeroom!, UiElementType.ModuleScreen_Available),
    ];

    private void WaitForBase() => _player.WaitForBase(inputFree: true);

    /// <summary>
    /// Taps the room's floor at <paramref name="share"/> of the way from its middle to its near corner, and waits for
    /// the screen it <paramref name="opens"/>.
    /// </summary>
    private void TapRoom(ModuleController module, UiElementType opens, float share = 0)
    {
        var bounds = module.SceneObject!.Find("ClickDispatcher")!.Get<BoxCollider>()!.Bounds;
        var point = Vector3.Lerp(bounds.Center, bounds.Min with { Y = bounds.Center.Y }, share);
        App.CameraController.FocusOn(point);
        _player.Step(2);
        _player.Tap(App.CameraController.WorldToScreenPoint(point));
        for (var i = 0; i < 60 && !Screens.IsShowing(opens); i++)
            _player.Step();
        // The base's random life can put someone over the room just as it is pressed, so that the tap goes to him; a
        // second tap a moment later gets through, as it does for a player.
        if (!Screens.IsShowing(opens))
        {
            _player.Wait(1);
            _player.Tap(App.CameraController.WorldToScreenPoint(point));
        }
        _player.WaitUntil(() => Screens.IsShowing(opens), $"{module.ModuleName} to open {opens}", maxSeconds: 5);
        // The docked panel slides in and the camera frames the room before the next tap.
        _player.Wait(0.5);
    }

    /// <summary>Opened and closed twice: by the close button, then by Esc; nothing else is left showing.</summary>
    private void Round(string what, Action open, UiElementType shows, string closer = "Close")
    {
        foreach (var byButton in new[] { true, false })
        {
            open();
            _player.Wait(0.6);
            Assert.True(Screens.IsShowing(shows), $"{what} opens {shows}");
            if (byButton)
                _player.Tap(closer);
            else
                _player.Back();
            // The camera comes back from the room before the next tap.
            _player.Wait(1.5);
            Assert.False(Screens.IsShowing(shows), $"{what}'s {shows} closes");
            Assert.All(Screens.ActiveElements.Where(element => element.IsShowing), element =>
                Assert.Equal(UiElementType.GameView, element.UiElementType)
            );
        }
    }

    private void AllRounds()
    {
        foreach (var (opener, shows) in FromTheHud)
            Round(opener, () => _player.Tap(opener), shows);
        foreach (var (room, shows) in FromTheBase)
            Round(room().ModuleName, () => TapRoom(room(), shows), shows);
        // Esc on the bare HUD asks whether to leave; keeping on playing closes the question.
        Round("Esc", _player.Back, UiElementType.QuitGameScreen, closer: "Continue");
    }

    [Fact]
    public void Every_screen_opens_closes_and_opens_again_also_after_a_relaunch_and_acts_once_per_press()
    {
        WaitForBase();
        AllRounds();

        _player.Relaunch();
        WaitForBase();
        // A restart with no time away goes straight back to play, with no summary; the view settles first.
        _player.Wait(3);
        _player.Expect("Continue", shown: false);
        AllRounds();

        // Opened for the third time in this game, the construction screen moves one engineer a press.
        var storeroom = Center.Storeroom!;
        Center.MoneyController.AddMoney(storeroom.ConstructionCost);
        var moves = new List<int>();
        using var _ = Game.MessageBroker!.Receive<ConstructionEngineersCountChangedMessage>()
            .Subscribe(message => moves.Add(message.countDif));
        TapRoom(storeroom, UiElementType.ModuleScreen_Available);
        _player.Tap("Build");
        _player.Wait(1);
        Assert.Equal(ModuleState.Constructing, storeroom.CurrentState);
        _player.Tap("More");
        _player.Step();
        Assert.Equal([1], moves);
        _player.Tap("Close");
        _player.Wait(1.5);

        // The same screen opens for the room under construction, known as the building screen, and once reopened
        // moves one engineer a press. The site's middle is taken by what stands on it while it is built; its floor
        // toward a corner opens it.
        Round(
            "the storeroom under construction",
            () => TapRoom(storeroom, UiElementType.ModuleScreen_Constructing, 0.7f),
            UiElementType.ModuleScreen_Constructing
        );
        TapRoom(storeroom, UiElementType.ModuleScreen_Constructing, 0.7f);
        Assert.Equal(ModuleState.Constructing, storeroom.CurrentState);
        _player.Tap("Fewer");
        _player.Step();
        Assert.Equal([1, -1], moves);
        _player.Tap("Close");
        _player.Wait(0.8);

        // The watch toggle switches the base's observing once a press, and its look follows.
        var observing = Center.ObservingModeController;
        var toggle = Screens.GetActiveUiElement<GameView>()!.uiElements.OfType<ObserveModeButton>().Single();
        Assert.Equal(ObservingMode.Observable, observing.ObservingMode.CurrentValue);
        Assert.True(toggle.Toggled);
        _player.Tap("ObserveButton");
        _player.Step();
        Assert.Equal(ObservingMode.Unobservable, observing.ObservingMode.CurrentValue);
        Assert.False(toggle.Toggled);
        _player.Tap("ObserveButton");
        _player.Step();
        Assert.Equal(ObservingMode.Observable, observing.ObservingMode.CurrentValue);

        // And the headquarters' screen buys one tier a press.
        var safe = Center.Headquarters!.Facilities[0];
        var tier = safe.CurrentTier;
        Center.MoneyController.AddMoney(safe.NextTierCost * 3);
        TapRoom(Center.Headquarters!, UiElementType.ModuleScreen_Built);
        _player.Tap("Upgrade");
        _player.Wait(1);
        Assert.Equal(tier + 1, safe.CurrentTier);
    }
}
