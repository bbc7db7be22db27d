namespace Korvel.Bases.Modules;

/// <summary>Something that holds modules: a base, or a module made of modules such as a sector or a barrack.</summary>
public interface IModuleContainer
{
    /// <summary>Its own modules, and with <paramref name="includeChildren"/> theirs after them.</summary>
    IEnumerable<ModuleController> InnerModules(bool includeChildren);
}
