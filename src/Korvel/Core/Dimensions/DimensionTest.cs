using Korvel.Core.Singletons;

namespace Korvel.Core.Dimensions;

/// <summary>Holds the test scene's own dimension and broker; the test scene fills them.</summary>
public sealed class DimensionTest : SingletonBehaviour<DimensionTest>
{
    public Dimension? TestDimension { get; set; }

    public MessageBroker? MessageBroker { get; set; }
}
