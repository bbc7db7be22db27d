using System.Runtime.CompilerServices;
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Shell;

/// <summary>
/// The later bases and the outbreak's zone are let go once the player has left them: their fights leave bullets,
/// weapons and the panels over people in the game's pools, which must keep nothing of the base they served.
/// </summary>
public sealed class LaterBasesLeftBehindPlayTests : IDisposable
{
    private readonly Player _player = new(new PlayerOptions { StartUtc = OutbreakWeekend.Saturday });

    public void Dispose() => _player.Dispose();

    [Fact]
    public void The_fort_the_harbour_and_the_zone_are_each_let_go_once_the_player_has_left_them()
    {
        _player.WaitForBase(inputFree: true);
        foreach (var type in (ReadOnlySpan<CenterType>)[CenterType.Center2, CenterType.Center3])
        {
            Game.GetCenter(type)!.CenterStatus = CenterStatus.NotActive;
            Game.MessageBroker!.Publish(new CenterUnlockedMessage(type));
        }
        var left = new List<(string Base, WeakReference Scene)>();
        foreach (var type in (ReadOnlySpan<CenterType>)[CenterType.Center2, CenterType.Center3, CenterType.Center1])
        {
            TravelTo(type);
            _player.Wait(180);
            if (type != CenterType.Center1)
                left.Add(Remember());
        }
        OutbreakWeekend.GoToTheZone(_player);
        _player.Wait(180);
        left.Add(Remember());
        TravelTo(CenterType.Center1);

        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.Empty(left.Where(entry => entry.Scene.IsAlive).Select(entry => entry.Base));
    }

    private void TravelTo(CenterType type)
    {
        App.GameCycleController.SwitchToCenter(type);
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == type, $"{type} to be loaded", maxSeconds: 30);
        _player.WaitForBase(inputFree: true);
    }

    // Made out of the test's own frame, so that no local of the test holds it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (string, WeakReference) Remember() =>
        (Game.CurrentCenter!.CenterType.ToString(), new(Game.CurrentCenter.CenterBehaviour!.SceneObject));
}
