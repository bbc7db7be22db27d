using System.Runtime.CompilerServices;
using Korvel.Playtest.Driving;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Shell;

/// <summary>
/// A base that the game has left is let go: its scene, with every mesh in it, does not stay in memory, and what it
/// held is handed back before the next base is shown.
/// </summary>
public sealed class LeftBehindPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void The_first_base_is_let_go_and_given_back_once_a_new_game_has_built_it_again()
    {
        _player.WaitForBase(inputFree: true);
        var (scene, center) = Remember();
        var collections = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

        App.GameCycleController.NewGame(NewGameMode.NoTutorial);
        _player.Wait(1);
        _player.WaitForBase(inputFree: true);
        _player.Wait(5);

        // The collector's own full collections run beside the game and leave the heap as it lies.
        var trim = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(trim.Index > collections && trim.Compacted, "The new game kept what the old base left behind.");

        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(scene.IsAlive, "The old base's scene is still held.");
        Assert.False(center.IsAlive, "The old base's behaviour is still held.");
    }

    // A panel over a person is pooled and handed to the next base's people: it must not keep what the last one gave it.
    [Fact]
    public void A_base_played_for_a_while_is_let_go_once_a_new_game_has_built_it_again()
    {
        _player.WaitForBase(inputFree: true);
        _player.Wait(30);
        var (scene, center) = Remember();

        App.GameCycleController.NewGame(NewGameMode.NoTutorial);
        _player.Wait(1);
        _player.WaitForBase(inputFree: true);
        _player.Wait(5);

        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(scene.IsAlive, "The old base's scene is still held.");
        Assert.False(center.IsAlive, "The old base's behaviour is still held.");
    }

    // Made out of the test's own frame, so that no local of the test holds them.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Scene, WeakReference Center) Remember() =>
        (new(Game.CurrentCenter!.CenterBehaviour!.SceneObject), new(Game.CurrentCenter!.CenterBehaviour));
}
