using Korvel.Core.StateMachines;
using Korvel.Offline.Snapshots;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;

namespace Korvel.Offline.Spawning;

/// <summary>Turns the recruits who arrived while the player was away into real recruits, all at once.</summary>
public sealed class InitOfflineGeneratedRecruitsState(List<RecruitStatusData> recruitsToGenerate) : InstantState
{
    private readonly List<RecruitStatusData> _recruitsToGenerate = recruitsToGenerate;

    public override void Enter(IStackStateMachine stateMachine) => SpawnAll(stateMachine).FailLoadOnError(stateMachine);

    public static Task<bool> SpawnRecruit(RecruitStatusData data)
    {
        var generator = Game.CurrentCenter?.RecruitGenerator
            ?? throw new InvalidOperationException("No base with a recruit generator is current.");
        return generator.SpawnOfflineGeneratedRecruit(data);
    }

    private async Task SpawnAll(IStackStateMachine stateMachine)
    {
        var spawns = new List<Task>(_recruitsToGenerate.Count);
        foreach (var data in _recruitsToGenerate)
            spawns.Add(SpawnGuarded(data));
        await Task.WhenAll(spawns);
        stateMachine.StateCompleted(this);
    }

    /// <summary>
    /// A spawn that fails is logged and that recruit left out; the others still arrive and the base still loads. A
    /// spawn without a free bed simply creates nobody.
    /// </summary>
    private static async Task SpawnGuarded(RecruitStatusData data)
    {
        try
        {
            await SpawnRecruit(data);
        }
        catch (Exception error)
        {
            Log.Error($"A recruit who arrived while the player was away could not be spawned: {error}");
        }
    }
}
