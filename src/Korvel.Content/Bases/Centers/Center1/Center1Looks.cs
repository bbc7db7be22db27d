using Korvel.Bases.Modules;
using Korvel.Services.Sources;

namespace Korvel.Content.Bases.Centers;

/// <summary>The first base's plot looks in the asset catalogue, lit by the outdoor light.</summary>
public static class Center1Looks
{
    public static void Register() => BaseLooks.Register(Center1Scene.Key, Center1Plan.Plots);

    public static SceneObjectSource Source(string name, ModuleState state) =>
        BaseLooks.Source(Center1Scene.Key, name, state);
}
