using Korvel.Bases.Modules;
using Korvel.Desktop.Startup;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;

namespace Korvel.Playtest.Gallery;

/// <summary>A new game in the first base, played on the studio's clock, with the player's pointer.</summary>
internal sealed class InTheBase(Studio studio)
{
    /// <summary>Starts a new game and waits until its first base runs and takes input.</summary>
    /// <param name="withStaff">Waits for the staff to be at work too.</param>
    /// <param name="withTutorials">Keeps the base's own tutorials, which would otherwise speak over the pictures.</param>
    /// <param name="withWelcome">Keeps the welcome a new game opens with, too.</param>
    public static InTheBase Boot(
        Studio studio,
        bool withStaff = true,
        bool withTutorials = false,
        bool withWelcome = false
    )
    {
        GameLauncher.Boot();
        var game = new InTheBase(studio);
        game.Until(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && !App.InputController.IsRestricted
                && Game.CurrentCenter is { CenterTimeController.IsActive: true } center
                && (!withStaff || center is { StaffController.IsActive: true }),
            "the first base to run",
            30
        );
        if (!withTutorials)
            Driving.BaseTutorials.SetAside();
        else if (!withWelcome)
            Driving.BaseTutorials.SetAside(Korvel.Content.Bases.Centers.Center1Tutorials.Welcome);
        return game;
    }

    public static Korvel.Bases.Centers.CenterController Center => Game.CurrentCenter!;

    public void Until(Func<bool> condition, string what, double maxSeconds)
    {
        for (var waited = 0.0; !condition(); waited += 0.5)
        {
            if (waited > maxSeconds)
                throw new InvalidOperationException($"Gave up waiting for {what}.");
            studio.Advance(0.5);
        }
    }

    /// <summary>Taps what a player would, through the real pointer, and lets the screen settle.</summary>
    public void Tap(string target)
    {
        var point = Driving.Sight.Find(target) ?? throw new InvalidOperationException($"No '{target}' to tap.");
        Tap(point);
    }

    /// <summary>Brings the room into the middle of the view and taps it.</summary>
    public void TapRoom(ModuleController module)
    {
        var box = module.SceneObject!.Find("ClickDispatcher")!.Get<BoxCollider>()!;
        App.CameraController.FocusOn(box.Bounds.Center);
        studio.Advance(2.0 / EngineLoop.FramesPerSecond);
        Tap(App.CameraController.WorldToScreenPoint(box.Bounds.Center));
    }

    /// <summary>The recruits who have come through the gate and taken a bed.</summary>
    public static List<RecruitController> Settled() =>
        [.. Center.RecruitFellowship.Recruits.OfType<RecruitController>().Where(recruit => recruit.IsSettled)];

    public static void SetCash(float amount)
    {
        var wallet = Center.MoneyController;
        wallet.ApplyChange(amount - wallet.Money.CurrentValue);
    }

    public void Tap(Vector2 point)
    {
        PointerInput.MoveTo(point);
        PointerInput.Press();
        studio.Advance(1.0 / EngineLoop.FramesPerSecond);
        PointerInput.Release();
        studio.Advance(0.6);
    }
}
