/*
 * Declaring two kinds with the same ModuleType must throw and name the type; they differ only in
 * PrepareOrder, which does not make them distinct.
 */
using Korvel.Bases.Modules;
using Korvel.Core.Types;

namespace Korvel.Tests.Bases.Modules;

public class ModuleKindsTests
{
    [Fact]
    public void A_kind_of_module_declared_twice_is_refused()
    {
        ModuleKind Kitchen(int order) =>
            new()
            {
                Type = ModuleType.Kitchen,
                Controller = TypeAlias.KitchenController,
                Stage = ModuleStage.Rooms,
                PrepareOrder = order,
            };

        var error = Assert.Throws<InvalidOperationException>(() => ModuleKinds.Declare([Kitchen(1), Kitchen(2)]));
        Assert.Contains("Kitchen", error.Message);
    }
}
