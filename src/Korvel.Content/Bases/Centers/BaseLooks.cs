using Korvel.Bases.Modules;
using Korvel.Content.Models;
using Korvel.Services.Sources;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// A base's plot looks as entries of the asset catalogue, under its scene's key. A look is made the first time a site
/// shows it and kept for the rest of the run, so loading the base makes only what its modules show, and loading it
/// again makes nothing. The looks a base asks for at once are made at once, on other threads.
/// </summary>
public static class BaseLooks
{
    public static void Register(string sceneKey, IReadOnlyList<PlotPlan> plots)
    {
        foreach (var (plot, name, _) in BaseAnchors.Names(plots))
        {
            AssetCatalog.RegisterMadeAnywhere(Key(sceneKey, name, ModuleState.Available), () =>
                Look(name, PlotLooks.ForSale(plot))
            );
            AssetCatalog.RegisterMadeAnywhere(Key(sceneKey, name, ModuleState.Constructing), () =>
                Look(name, PlotLooks.Site(plot))
            );
            AssetCatalog.RegisterMadeAnywhere(Key(sceneKey, name, ModuleState.Built), () => Built(plot, name));
        }
    }

    public static SceneObjectSource Source(string sceneKey, string name, ModuleState state) =>
        new() { sourceType = SourceType.Addressable, assetRef = new AssetReference(Key(sceneKey, name, state)) };

    private static string Key(string sceneKey, string name, ModuleState state) => $"{sceneKey}/{name}/{state}";

    private static SceneObject Built(PlotPlan plot, string name)
    {
        var built = Look(name, PlotLooks.Built(plot));
        Center1Walkways.AddWalls(built, plot);
        if (plot.Door == RoomSide.Back)
            Center1Doors.Build(built, plot);
        if (plot.Type == ModuleType.TowerDefense)
            Center1Walkways.Block(built, new(0, 6, 0), new(8, 12, 8));
        // A standing room is lit inside at night.
        if (plot.Door is not null)
            built.Light(Vector3.Zero, (float)Math.Max(plot.Width, plot.Depth) * .6f);
        return built;
    }

    private static SceneObject Look(string name, Model model)
    {
        var look = model.ToObject(name);
        Center1Lighting.Paint(look, Center1Lighting.Outdoors);
        return look;
    }
}
