using Korvel.Core.Bindings;
using Korvel.Core.Dimensions;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Shell.Cycles;
using Korvel.Shell.Errors;

namespace Korvel.Shell.Controllers;

/// <summary>
/// Initialises the main controllers of every entity of the given types, all started at once, and completes when all
/// have finished. A strict one fails before starting any when a type has no entity.
/// </summary>
public sealed class InitMainControllersForEntityTypes : InstantState
{
    private Dimension? dimension;
    private readonly TypeAlias[] entityTypes;
    private readonly bool strict;

    public InitMainControllersForEntityTypes(Dimension? dimension, bool strict, params TypeAlias[] entityTypes)
    {
        this.dimension = dimension;
        this.strict = strict;
        this.entityTypes = entityTypes;
    }

    /// <summary>In the dimension that is current when the state is entered.</summary>
    public InitMainControllersForEntityTypes(bool strict, params TypeAlias[] entityTypes)
        : this(null, strict, entityTypes) { }

    public override void Enter(IStackStateMachine stateMachine) => Run(stateMachine).FailLoadOnError(stateMachine);

    /// <summary>False when the dimension has no entity of the type; otherwise starts their initialisations.</summary>
    public bool InitializeEntitiesWithType(TypeAlias type)
    {
        var entities = Target.GetEntitiesByType(type);
        if (entities.Count == 0)
            return false;
        foreach (var entity in entities.ToList())
            EntityBindingsUtility.MainController(entity)?.Initialize().Forget();
        return true;
    }

    private Dimension Target =>
        dimension ??= Dimension.Current ?? throw new InvalidOperationException("No dimension is current.");

    private async Task Run(IStackStateMachine stateMachine)
    {
        var target = Target;
        var entities = new List<Core.Entities.Entity>();
        foreach (var type in entityTypes)
        {
            var ofType = target.GetEntitiesByType(type);
            if (strict && ofType.Count == 0)
            {
                var message = string.Format("{0}, {1}", type, target.DimensionName);
                stateMachine.StateFailed(this, ProjectError.Create(ProjectErrors.NoEntityWithType, message, null));
                return;
            }
            entities.AddRange(ofType);
        }

        try
        {
            var started = new List<Task<bool>>(entities.Count);
            foreach (var entity in entities)
                if (EntityBindingsUtility.MainController(entity) is { } controller)
                    started.Add(controller.Initialize());
            await Task.WhenAll(started);
        }
        catch (Exception error)
        {
            // Entities that parsed but cannot start are as good as an unreadable save.
            Log.Error($"The controllers of {target.DimensionName} failed to initialise: {error}");
            stateMachine.StateFailed(this, FailOnErrorState.LoadError(error));
            return;
        }
        stateMachine.StateCompleted(this);
    }
}
