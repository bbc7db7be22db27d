/*
 * Checks how a module is made from a blueprint under a parent entity, how it comes by its first
 * state, and what other code derives from that state. Two tests create modules directly through
 * CreateOrRestoreModule, while the last one loads the whole center and forces a state on its
 * workshop. Built messages are gathered in one list from the constructor on, before a test body
 * runs.
 */
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Core.References;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Bases;

public class ModuleControllerTests : CenterTest
{
    private readonly List<ModuleBuiltMessage> _built = [];

    /// <summary>
    /// xUnit constructs the class anew for each test, so the list starts empty and holds the
    /// messages of one test alone.
    /// </summary>
    public ModuleControllerTests() => Game.MessageBroker!.Receive<ModuleBuiltMessage>().Subscribe(_built.Add);

    [Fact]
    public void A_child_module_waits_for_its_parent_and_then_takes_its_authored_state_once()
    {
        var parent = Center.CreateEntity(StableHash.Of("Energy"))!;
        var child = ModuleController.CreateOrRestoreModule<GenericModuleController>(
            Center,
            new ModuleInfo { config = StableHash.Of("Workshop"), state = ModuleState.Built },
            ModuleState.Available,
            parent,
            RefContext.Module
        );
        // Initializing is not enough here: the blueprint info says Built, yet the child stays
        // NotAvailable and has no model until the parent hands it a state.
        Finish(child.Initialize());
        Assert.Equal(ModuleState.NotAvailable, child.CurrentState);
        Assert.Null(child.ConstructionBehaviour!.Model);

        child.SetInitialStateAfterParentModuleBuilt(ModuleState.Available);
        Step();
        Assert.Equal(ModuleState.Available, child.CurrentState);
        Assert.Equal("Plot", child.ConstructionBehaviour.Model?.Name);

        // The second, identical call must be silent: Assert.Single fails if it publishes another
        // message. The flag is false because the module got to Built without a construction.
        child.SetInitialStateAfterParentModuleBuilt(ModuleState.Built);
        child.SetInitialStateAfterParentModuleBuilt(ModuleState.Built);
        Assert.False(Assert.Single(_built).builtAfterConstruction);

        // The same config under the same parent finds the existing child, and the Available in the
        // new info does not overwrite its Built state.
        var again = ModuleController.CreateOrRestoreModule<GenericModuleController>(
            Center,
            new ModuleInfo { config = StableHash.Of("Workshop"), state = ModuleState.Available },
            ModuleState.Built,
            parent,
            RefContext.Module
        );
        Assert.Same(child, again);
        Assert.Equal(ModuleState.Built, again.CurrentState);
    }

    [Fact]
    public void A_blueprint_of_another_kind_of_module_is_refused()
    {
        var parent = Center.CreateEntity(StableHash.Of("Energy"))!;
        // The Energy blueprint makes a controller that is no WaterModuleController, so the
        // mismatch surfaces as a cast error at creation.
        Assert.Throws<InvalidCastException>(() =>
            ModuleController.CreateOrRestoreModule<WaterModuleController>(
                Center,
                new ModuleInfo { config = StableHash.Of("Energy") },
                ModuleState.Built,
                parent,
                RefContext.Water
            )
        );
    }

    [Theory]
    [InlineData(ModuleState.None, UiElementType.Unknown)]
    [InlineData(ModuleState.NotAvailable, UiElementType.Unknown)]
    [InlineData(ModuleState.Available, UiElementType.ModuleScreen_Available)]
    [InlineData(ModuleState.Constructing, UiElementType.ModuleScreen_Constructing)]
    [InlineData(ModuleState.Built, UiElementType.ModuleScreen_Built)]
    public void A_tapped_module_opens_the_screen_of_its_state(ModuleState state, UiElementType screen) =>
        Assert.Equal(screen, new ModuleInputHandler().GetElementType(state));

    [Fact]
    public void A_state_outside_the_known_ones_is_an_error_wherever_the_state_decides()
    {
        LoadCenter();
        // C# lets any integer be cast to an enum, so 7 gets past the compiler and has to be caught
        // where the state is switched on.
        Workshop.CurrentState = (ModuleState)7;

        Assert.Throws<ArgumentOutOfRangeException>(() => Workshop.TotalEnergyConsumption);
        Assert.Throws<ArgumentOutOfRangeException>(() => new ModuleInputHandler().GetElementType((ModuleState)7));
    }
}
