namespace Korvel.Bases.Modules;

/// <summary>One module of a center or of a parent module, as authored.</summary>
public sealed class ModuleInfo
{
    /// <summary>The id of the module's entity blueprint.</summary>
    public int config;

    /// <summary>The state the module takes when it is first made under a built parent: Available or Built.</summary>
    public ModuleState state = ModuleState.Available;
}
