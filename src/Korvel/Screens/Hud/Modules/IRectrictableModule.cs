namespace Korvel.Screens.Hud;

/// <summary>A built-module screen whose upgrades a scenario can limit to some kinds of facility.</summary>
public interface IRectrictableModule
{
    void Restrict(ModuleScreenRestrictionMode? mode);
}
