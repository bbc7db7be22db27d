using Korvel.Bases.Modules;
using Korvel.Combat.Attacks;
using Korvel.Combat.Messages;
using Korvel.Playtest.Driving;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Holders;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Playing;

/// <summary>
/// A new game from an empty folder, played only by what the game points at: its tutorials, their arrows and the
/// quests' pins lead to the first mission and through the first attack within the first forty minutes.
/// </summary>
public sealed class GuidedFirstHourPlayTests(ITestOutputHelper output) : IDisposable
{
    private readonly Player _player = NewPlayer(welcome: true);

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Taps_on_only_what_the_game_points_at_send_the_first_mission_and_win_the_first_attack_within_forty_minutes()
    {
        _player.WaitForBase(withTutorials: true);
        var started = _player.Clock.RealSeconds;
        var guide = new GuidedPlayer(_player, output.WriteLine);
        var combat = Current.CombatController!;
        var won = false;
        using var fights = Game.MessageBroker!.Receive<CombatFinishedMessage>()
            .Subscribe(message => won |= message.Result == CombatResult.AlliesWon);
        var marks = 0;
        using var aimed = Game.MessageBroker.Receive<AgentAimedMessage>().Subscribe(_ => marks++);

        guide.PlayUntil(
            () =>
                Current.HangarController?.BuiltTransport.Any(t =>
                    t.TransportStatus.Value == TransportStatus.AwayInMission
                ) == true
                || combat.FinishedMissions.Value > 0,
            "the first mission sent",
            40 * 60
        );
        var firstMission = _player.Clock.RealSeconds - started;
        output.WriteLine($"first mission sent at {TimeSpan.FromSeconds(firstMission):mm\\:ss}");
        Assert.True(
            firstMission <= 15 * 60,
            $"The first mission left at {TimeSpan.FromSeconds(firstMission):mm\\:ss}."
        );
        guide.PlayUntil(() => won, "the first attack won", 40 * 60 - firstMission);
        output.WriteLine($"first attack won at {TimeSpan.FromSeconds(_player.Clock.RealSeconds - started):mm\\:ss}");
        // The first fight's lesson pointed at an attacker, and the newcomer's tap on him marked him and ended it.
        Assert.True(marks > 0, "No attacker was marked.");
        Assert.Contains(guide.Taps, static tap => tap.Contains("tap the pointed Zombie", StringComparison.Ordinal));
        Assert.True(TutorialHelper.IsTutorialCompleted(AuxiliaryTutorialType.C1_FirstCombatStarted));
    }
}
