using Korvel.Bases.Centers;
using Korvel.Combat.Attacks;
using Korvel.Content.People;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// A fight in the quarantine zone on an outbreak weekend, close up where a defender falls: the body lying while the dead
/// wait unseen, the miasma as he gets up one of them, the rise frame by frame, and the risen going for the living.
/// </summary>
internal sealed class RisingPage : IGalleryPage
{
    /// <summary>The camera's size for a close look at one body: about a room across.</summary>
    private const float CloseUp = 16;

    /// <summary>World units nearer the camera to look at in a tall window, so that the body lies above the attack's banner.</summary>
    private const float TallShift = 7;

    public void Show(Studio studio)
    {
        Strip(studio);
        studio.Clock.UtcNow = new DateTime(2026, 3, 7, 12, 0, 0, DateTimeKind.Utc);
        var game = Boot(studio, withStaff: false);
        Game.GetEventController(CenterType.ZombieEvent)!.TravelToEventCenter().Forget();
        game.Until(
            () => Center.CenterType == CenterType.ZombieEvent && Center.CenterTimeController.IsActive,
            "the zone",
            60
        );
        game.Until(() => UiManager.Instance!.IsShowing(UiElementType.EventCardsScreen), "the zone's cards", 10);
        // The first visit's word on the cards goes with a tap, and the cards with it.
        studio.Advance(1);
        game.Tap(new Vector2(200, 200));
        UiManager.Instance!.HideUiElement(UiElementType.EventCardsScreen);
        var zone = Center;
        for (var i = zone.RecruitFellowship.FreeBedsCount.CurrentValue; i > 0; i--)
            zone.RecruitGenerator!.SpawnSettledRecruit(-1, null).Forget();
        game.Until(() => zone.RecruitFellowship.FreeBedsCount.CurrentValue == 0, "the party to settle", 10);

        game.Until(
            () => zone.CombatController!.CombatInstance is { State.CurrentValue: CombatState.HotPhase },
            "the dead to get in",
            4 * 60
        );
        var fight = zone.CombatController!.CombatInstance!;
        // The same defender on every run: the northernmost.
        var fallen = fight
            .GetTargets(iAmEnemy: true)
            .Where(defender => !defender.IsSpecial && defender.DefenceStats?.IsAbleToFight.CurrentValue == true)
            .MaxBy(defender => defender.SceneTransform!.Position.Z)!;
        var place = fallen.SceneTransform!.Position;
        App.CameraController.FocusOn(place - AwayFromCamera() * (Screen.Height > Screen.Width ? TallShift : 0));
        App.CameraController.SetZoomSpeedBased(CloseUp, 1000);
        studio.Advance(0.5);
        fallen.DefenceStats!.ReceiveDamage(100_000, ignoreArmor: true);
        studio.Advance(2);
        studio.Save("fallen");

        studio.Advance(1.1);
        studio.Save("miasma");
        foreach (var frame in new[] { 1, 2, 3 })
        {
            studio.Advance(0.4);
            studio.Save($"rise-{frame}");
        }
        studio.Advance(0.6);
        studio.Save("risen");
    }

    /// <summary>The camera's way forward along the ground.</summary>
    private static Vector3 AwayFromCamera()
    {
        var forward = App.CameraController.Camera.Transform.Forward;
        return Vector3.Normalize(new Vector3(forward.X, 0, forward.Z));
    }

    /// <summary>
    /// The rise as a film strip, from the body on its back to the hunched stance, seen from the game's camera; a tall
    /// window takes it in two rows, so that the bodies stay as large as in a wide one.
    /// </summary>
    private static void Strip(Studio studio)
    {
        double[] shares = [0, .3, .45, .62, .82, 1];
        studio.Ground();
        var figure = Undead.Risen().Build().Root;
        figure.Transform.EulerAngles = new Vector3(0, 200, 0);
        var columns = Screen.Aspect >= 1 ? shares.Length : shares.Length / 2;
        var bodies = studio.Grid(Enumerable.Repeat(figure, shares.Length), spacing: 9, columns);
        foreach (var (body, share) in bodies.Zip(shares))
        {
            var driver = body.Require<AnimationDriver>();
            driver.Play(Rising.Rise, (float)Math.Min(share, .999));
            driver.Speed = 0;
        }
        studio.Advance(0.1);
        studio.Fit(bodies);
        studio.Save("strip");
        foreach (var body in bodies)
            body.DestroyNow();
    }
}
