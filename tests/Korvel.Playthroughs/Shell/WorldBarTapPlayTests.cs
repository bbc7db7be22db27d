using Korvel.Playtest.Driving;
using Korvel.Screens.Hud;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Shell;

/// <summary>The bars that float over the rooms show how a thing stands and keep no tap from the room under them.</summary>
public sealed class WorldBarTapPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_tap_on_the_hangar_under_the_bar_of_its_vehicle_away_opens_the_hangar_s_screen()
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        var hangar = Game.CurrentCenter!.HangarController!;
        hangar.ForceBuild();
        var transport = hangar.GetTransportFacility(0);
        _player.WaitUntil(() => transport.CurrentTierBehaviour is not null, "the vehicle to stand in its bay", 5);
        hangar.SendToMission(transport, []);
        _player.Wait(1);
        var box = hangar.SceneObject!.Find("ClickDispatcher")!.Get<BoxCollider>()!;
        App.CameraController.FocusOn(box.Bounds.Center);
        _player.Step(2);
        var point = App.CameraController.WorldToScreenPoint(box.Bounds.Center);
        // The vehicle's bar floats over the middle of the hangar, where a player taps it.
        Assert.Contains(Stage.FindAll<StatusBarWorldEffect>(), bar =>
            bar.IsActive
            && bar._toShowHide is { Enabled: true } canvas
            && canvas.SceneObject.GetAllInChildren<RectTransform>().Any(rect => rect.ContainsScreenPoint(point))
        );

        _player.Tap(point);
        _player.Wait(0.5);

        var screen = UiManager.Instance!.GetActiveUiElement<FacilitiesModuleScreen>();
        Assert.NotNull(screen);
        Assert.Same(hangar, screen.Module);
    }
}
