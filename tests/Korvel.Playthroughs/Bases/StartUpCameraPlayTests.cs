/*
 * Plays a quit and relaunch from the second base and checks that the game opens there again with
 * the checkpoint near the middle of the screen. The one test moves the player to the fort, ends
 * the program, starts it again and measures the view with OffCentre.
 */
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Screen_ = Korvel.Engine.Rendering.Screen;

namespace Korvel.Playthroughs.Bases;

/// <summary>The view a relaunched game opens on: the base the player left, framed at its own gate.</summary>
public sealed class StartUpCameraPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Dividing by the screen's height makes the limit independent of resolution: a point 54 pixels
    /// from the middle of a screen 1080 high gives 0.05.
    /// </summary>
    private static float OffCentre(Vector3 point) =>
        Vector2.Distance(App.CameraController.WorldToScreenPoint(point), Screen_.Size / 2) / Screen_.Size.Y;

    [Fact]
    public void A_game_relaunched_in_fort_ashby_opens_on_the_fort_s_checkpoint()
    {
        _player.WaitForBase(withStaff: false);
        Game.GetCenter(CenterType.Center2)!.CenterStatus = CenterStatus.NotActive;
        Game.MessageBroker!.Publish(new CenterUnlockedMessage(CenterType.Center2));
        App.GameCycleController.SwitchToCenter(CenterType.Center2);
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == CenterType.Center2, "the fort to load", 30);
        _player.WaitForBase(withStaff: false);

        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Relaunch(TimeSpan.FromMinutes(1));
        _player.WaitForBase(withStaff: false);
        Assert.Equal(CenterType.Center2, Game.CurrentCenter!.CenterType);
        // Looked up again through Game after the relaunch, so the point belongs to the base now
        // loaded.
        var checkpoint = Game.CurrentCenter.CenterBehaviour!.checkpoint!.SceneObject.Transform.Position;
        Pictures.Shots.Shot(_player, "fort-ashby-relaunched");
        Assert.InRange(OffCentre(checkpoint), 0, 0.1);
    }
}
