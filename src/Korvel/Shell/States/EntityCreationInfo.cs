using Korvel.Core.Dimensions;

namespace Korvel.Shell.States;

/// <summary>One entity that a new game creates: a blueprint id and the dimension it goes into.</summary>
public sealed class EntityCreationInfo
{
    public int config;
    public DimensionName dimensionName;
}
