using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Models;
using Korvel.Content.Services;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Scenes;
using Korvel.Core.Types;
using Korvel.Economy.Money;
using Korvel.Services.Sources;
using Korvel.Services.Sprites;

namespace Korvel.Content.Bases.Modules;

/// <summary>
/// The pieces every room is made of: the anchor object that its entity links to, the construction site with its three
/// looks, the facilities with a model per tier, and the module's blueprint.
/// </summary>
public static class ModuleSites
{
    /// <summary>
    /// A module's object on its own, as a scene without a laid-out center would hold it. The plot, the building site
    /// and the room are the looks of its states; the room furnishes the anchor itself, where the entity binds them.
    /// </summary>
    public static SceneObject Anchor(
        string name,
        TypeAlias alias,
        int number,
        Model forSale,
        Model site,
        Model built,
        Func<SceneObject, ModuleBehaviour> furnish
    )
    {
        var anchor = new SceneObject(name);
        anchor.Add(new SceneObjectLinkBehaviour { typeAlias = alias, number = number });
        anchor.Add(
            new ConstructionBehaviour
            {
                available = Source(forSale, $"{name} plot"),
                constructing = Source(site, $"{name} site"),
                built = Source(built, $"{name} room"),
            }
        );
        furnish(anchor);
        return anchor;
    }

    /// <summary>
    /// A facility at its place in the room. Look 0 is the pale ghost of the first tier, shown before it is bought;
    /// look n is tier n, and a facility with fewer looks than tiers keeps its last.
    /// </summary>
    public static T Facility<T>(
        SceneObject anchor,
        T facility,
        string name,
        Vector3 at,
        float yaw,
        params Model[] looks
    )
        where T : FacilityBehaviour
    {
        var place = anchor.Child(name, at: at, yaw: yaw);
        place.Add(facility);
        facility._tiers =
        [
            Source(looks[0].Ghost(), $"{name} 0"),
            .. looks.Select((look, i) => Source(look, $"{name} {i + 1}")),
        ];
        // The screens show each tier as a picture of the same model, drawn the first time it is shown.
        facility._rendersForTiers =
        [
            SpriteSource.FromSprite(Snapshots.Of($"{name} 0", looks[0].Ghost)),
            .. looks.Select((look, i) => SpriteSource.FromSprite(Snapshots.Of($"{name} {i + 1}", () => look))),
        ];
        return facility;
    }

    public static SceneObjectSource Source(Model model, string name) =>
        new() { sourceType = SourceType.Project, sceneObject = model.ToObject(name) };

    /// <summary>A module's blueprint, linked to the anchor of the same alias and number.</summary>
    public static EntityBuilder Blueprint(
        string name,
        TypeAlias alias,
        int number,
        BasicModuleSettings basic,
        ConstructionSettings construction,
        params ComponentBuilder[] more
    ) =>
        new()
        {
            Name = name,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(alias) },
                new InitializedComponentBuilder
                {
                    component = new()
                    {
                        involveSceneObject = true,
                        mode = SceneObjectInitializationMode.LinkToExistingSceneObject,
                    },
                },
                new SceneObjectLinkComponentBuilder { component = new(alias, number) },
                new BasicModuleSettingsBuilder { component = basic },
                new ConstructionSettingsBuilder { component = construction },
                .. more,
            ],
        };

    /// <summary>The authored facility slots and the tiers they start at, in the order of the scene's facilities.</summary>
    public static ComponentBuilder[] Facilities(params (FacilityInfo Info, int StartTier)[] slots) =>
        [
            new FacilitiesSettingsBuilder { component = new() { facilities = [.. slots.Select(slot => slot.Info)] } },
            new FacilitiesStatusBuilder
            {
                component = new() { facilityTiers = [.. slots.Select(slot => slot.StartTier)] },
            },
        ];

    public static BasicModuleSettings Texts(string key, string name, string description) =>
        new()
        {
            moduleName = TextKit.Own($"{{module.{key}.name}}", name),
            moduleDescription = TextKit.Own($"{{module.{key}.description}}", description),
        };
}
