using Korvel.Agents.Equipment;
using Korvel.Agents.Interactions;
using Korvel.Agents.Movement;
using Korvel.Agents.Positions;
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Content.Services;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Scenes;
using Korvel.Core.Types;
using Korvel.Economy.Money;
using Korvel.Recruits.Staff;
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

    /// <summary>A facility of three tiers at its place in the room, tier n in look n.</summary>
    public static T Facility<T>(
        SceneObject anchor,
        T facility,
        string name,
        Vector3 at,
        float yaw,
        Func<int, Model> look
    )
        where T : FacilityBehaviour => Place(anchor, facility, name, at, yaw, [look(1), look(2), look(3)]);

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
        where T : FacilityBehaviour => Place(anchor, facility, name, at, yaw, looks);

    private static T Place<T>(SceneObject anchor, T facility, string name, Vector3 at, float yaw, Model[] looks)
        where T : FacilityBehaviour
    {
        var place = anchor.Child(name, at: at, yaw: yaw);
        place.Add(facility);
        facility._tiers =
        [
            Source(looks[0].Ghost(), $"{name} 0"),
            .. looks.Select((look, i) => Source(look, $"{name} {i + 1}")),
        ];
        // The screens show each tier as a picture of the object that the tier shows, drawn the first time it is shown.
        // The picture keeps that object, not the model it was built from, which would hold the triangles twice.
        var tiers = facility._tiers;
        facility._rendersForTiers =
        [
            .. Enumerable
                .Range(0, looks.Length + 1)
                .Select(tier =>
                    SpriteSource.FromSprite(Snapshots.Of($"{name} {tier}", () => tiers[tier].sceneObject!))
                ),
        ];
        return facility;
    }

    /// <summary>
    /// A place where a person uses a thing: a spot in front of it, relative to the thing, turned to face it. The person
    /// walks to the spot, is set there facing the thing and plays <paramref name="state"/>.
    /// </summary>
    public static InteractionInfo Spot(SceneObject thing, string name, Vector3 at, float yaw, int state)
    {
        var spot = thing.Child(name, at: at, yaw: yaw).Transform;
        return new InteractionInfo
        {
            approach = spot,
            warpOnApproach = true,
            warp = spot,
            moveMode = MoveMode.Walk,
            agentState = state,
        };
    }

    /// <summary>
    /// Where engineers hammer on a building site of this size: at the bricks, the planks, the trestle and the
    /// scaffolds that the site's look puts up, each facing his work. They are handed out in this order.
    /// </summary>
    public static InteractionInfo[] SiteBuilders(SceneObject anchor, double width, double depth)
    {
        var (w, d) = ((float)width, (float)depth);
        (Vector3 At, float Yaw)[] spots =
        [
            (new(w / 6, 0, -d / 8 + 2.4f), 180),
            (new(-w / 5, 0, d / 8 + 2.4f), 180),
            (new(-w / 4, 0, d / 2 - 5.2f), 0),
            (new(w / 2 - 5.2f, 0, -d / 4), 90),
            (new(3.4f - w / 2, 0, 0), -90),
            (new(-w / 12, 0, d / 2 - 5.2f), 0),
        ];
        return [.. spots.Select((spot, i) => Builder(anchor, i, spot.At, spot.Yaw, Chores.Hammer, HandItems.Hammer()))];
    }

    /// <summary>Where engineers kneel to patch up a tower: at its footing, on the sides that face into the base.</summary>
    public static InteractionInfo[] TowerBuilders(SceneObject anchor) =>
        [
            .. new (Vector3 At, float Yaw)[]
            {
                (new(0, 0, -6.2f), 0),
                (new(-6.2f, 0, 0), 90),
                (new(6.2f, 0, 0), -90),
                (new(0, 0, 6.2f), 180),
            }.Select((spot, i) => Builder(anchor, i, spot.At, spot.Yaw, Chores.Repair, HandItems.Wrench())),
        ];

    private static InteractionInfo Builder(
        SceneObject anchor,
        int index,
        Vector3 at,
        float yaw,
        PersonState state,
        Model tool
    )
    {
        var point = Spot(anchor, $"Builder{index}", at, yaw, AnimationDriver.Hash(state.Name));
        point.items = [HandItem(tool, $"{anchor.Name} tool {index}")];
        return point;
    }

    /// <summary>Where people stand to use a thing that faces −Z, side by side, facing it.</summary>
    public static List<InteractionInfo> Spots(
        SceneObject thing,
        string name,
        int count,
        double spacing,
        double ahead,
        int state
    ) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i =>
                    Spot(
                        thing,
                        $"{name}{i}",
                        new((float)((i - (count - 1) / 2.0) * spacing), 0, (float)-ahead),
                        0,
                        state
                    )
                ),
        ];

    /// <summary>
    /// Where a room's idle staff loiter when it has nothing else for them: a few paces about a quiet spot, so that they
    /// do not stand frozen on one point between their shifts.
    /// </summary>
    public static HangAroundBehaviour IdleCorner(SceneObject anchor, Vector3 spot)
    {
        var corner = anchor.Child("Idle", at: spot);
        var area = corner.Add(new RectAreas { rects = [new HeightRect(new Rect(-2.5f, -2, 5, 4), 0)] });
        return new HangAroundBehaviour
        {
            areaMode = true,
            rectAreas = area,
            nothingToDoAtAllPoint = corner.Transform,
        };
    }

    /// <summary>Where a room's staff appear when they are hired or come back with a load: spots inside, by the door.</summary>
    public static SpawnPoints StaffSpawns(SceneObject anchor, params Vector3[] spots) =>
        anchor.Add(
            new SpawnPoints
            {
                spawnInfos =
                [
                    .. spots.Select(
                        (spot, i) => new SpawnInfo { point = anchor.Child($"StaffSpawn{i}", at: spot).Transform }
                    ),
                ],
            }
        );

    /// <summary>A thing a person takes in hand while using a facility.</summary>
    public static SceneObjectSource HandItem(Model model, string name, SlotType slot = SlotType.RightHand)
    {
        var item = model.ToObject(name);
        item.Add(new Item { slotType = slot });
        return new() { sourceType = SourceType.Project, sceneObject = item };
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
                new BasicModuleSettingsBuilder { component = Serving(basic, more) },
                new ConstructionSettingsBuilder { component = construction },
                .. more,
            ],
        };

    /// <summary>The authored facility slots, each of a kind with its tiers, and the tiers they start at.</summary>
    public static ComponentBuilder[] Facilities(
        params (FacilityType Type, FacilityTier[] Tiers, int StartTier)[] slots
    ) =>
        Facilities([
            .. slots.Select(slot =>
                (new FacilityInfo { facilityType = slot.Type, tiers = slot.Tiers }, slot.StartTier)
            ),
        ]);

    /// <summary>The authored facility slots and the tiers they start at, in the order of the scene's facilities.</summary>
    public static ComponentBuilder[] Facilities(params (FacilityInfo Info, int StartTier)[] slots) =>
        [
            new FacilitiesSettingsBuilder { component = new() { facilities = [.. slots.Select(slot => slot.Info)] } },
            new FacilitiesStatusBuilder
            {
                component = new() { facilityTiers = [.. slots.Select(slot => slot.StartTier)] },
            },
        ];

    /// <summary>Houses a guild on a room's entity: its settings, and its controller, started with the room's own.</summary>
    public static EntityBuilder WithGuild(this EntityBuilder blueprint, TypeAlias guild, ComponentBuilder[] settings)
    {
        blueprint.componentBuilders.AddRange(settings);
        blueprint
            .componentBuilders.OfType<InitializedComponentBuilder>()
            .Single()
            .component.initializedControllers.Add(guild);
        return blueprint;
    }

    /// <summary>
    /// Unless the room names them, the stats it serves are the first three that its facilities give at their last
    /// tier as a gain, in the order of the facilities; a room without facilities serves none.
    /// </summary>
    private static BasicModuleSettings Serving(BasicModuleSettings basic, ComponentBuilder[] more)
    {
        if (basic.firstStat != Stat.None)
            return basic;
        var served = more.OfType<FacilitiesSettingsBuilder>()
            .SelectMany(settings => settings.component.facilities)
            .Where(facility => facility.tiers.Length > 0)
            .SelectMany(facility => facility.tiers[^1].MeaningfulStatInfos(finalTier: true))
            .Where(info => info.stat != Stat.Time && info.current > 0)
            .Select(info => info.stat)
            .Distinct()
            .Take(3)
            .ToArray();
        basic.firstStat = served.ElementAtOrDefault(0);
        basic.secondStat = served.ElementAtOrDefault(1);
        basic.thirdStat = served.ElementAtOrDefault(2);
        return basic;
    }

    public static BasicModuleSettings Texts(string key, string name, string description) =>
        new()
        {
            moduleName = TextKit.Own($"{{module.{key}.name}}", name),
            moduleDescription = TextKit.Own($"{{module.{key}.description}}", description),
        };
}
