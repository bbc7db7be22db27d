using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Core.Controllers;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Staff;
using Korvel.Services.Waits;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Patrols;

/// <summary>
/// The patrol routes of a base: the base's own and those of its built modules, growing as modules are built.
/// </summary>
public sealed class PatrolMechanic : SceneComponent, IActivatable
{
    public const float PatrolSpeed = 3.5f;
    public const float IdleMinSeconds = 3f;
    public const float IdleMaxSeconds = 10f;

    private readonly List<PatrolBehaviour> _patrols = [];
    private IDisposable? _moduleBuiltSubscription;

    public bool IsActive { get; private set; }

    public IReadOnlyList<PatrolBehaviour> Patrols => _patrols;

    public void Activate()
    {
        if (IsActive)
            return;
        _moduleBuiltSubscription?.Dispose();
        _patrols.Clear();
        AddModule(SceneObject);
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("Patrols run only in a loaded base.");
        foreach (var module in center.InnerModules(includeChildren: true))
        {
            if (module.CurrentState == ModuleState.Built)
                AddModule(module.SceneObject);
        }
        _moduleBuiltSubscription = (Game.MessageBroker ?? throw new InvalidOperationException("No game is running."))
            .Receive<ModuleBuiltMessage>()
            .Subscribe(this, static (m, mechanic) => mechanic.AddModule(m.module.SceneObject));
        IsActive = true;
    }

    public void Deactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        _moduleBuiltSubscription?.Dispose();
        _moduleBuiltSubscription = null;
        _patrols.Clear();
    }

    public void AddModule(SceneObject? sceneObject)
    {
        if (sceneObject is null || sceneObject.Get<PatrolBehaviour>() is not { } patrol || _patrols.Contains(patrol))
            return;
        _patrols.Add(patrol);
    }

    /// <summary>One place per route, in route order; weights do not count here.</summary>
    public IPointInfo[] SamplePoints()
    {
        var points = new IPointInfo[_patrols.Count];
        for (var i = 0; i < points.Length; i++)
            points[i] = _patrols[i].SamplePoint();
        return points;
    }

    /// <summary>A walk to a point of a route drawn by weight and a wait there; a wait in place when there is none.</summary>
    public IStackState[] PatrolStates(IAgent agent)
    {
        if (_patrols.Count == 0)
            return [new WaitState(Rng.Range(IdleMinSeconds, IdleMaxSeconds))];
        var patrol = _patrols[PickByWeight(_patrols, Rng.Range(0f, TotalWeight()))];
        return
        [
            new MoveState(patrol.PatrolPoint(), agent, MoveMode.Walk, PatrolSpeed, -1f),
            new WaitState(patrol.WaitTime()),
        ];
    }

    /// <summary>The first route whose running sum of weights reaches <paramref name="draw"/>; the first when none does.</summary>
    public static int PickByWeight(IReadOnlyList<PatrolBehaviour> patrols, float draw)
    {
        var sum = 0f;
        for (var i = 0; i < patrols.Count; i++)
        {
            sum += patrols[i].weight;
            if (sum >= draw)
                return i;
        }
        return 0;
    }

    private float TotalWeight()
    {
        var total = 0f;
        foreach (var patrol in _patrols)
            total += patrol.weight;
        return total;
    }

    protected override void OnDestroyed() => Deactivate();
}
