/*
 * Defines the headquarters room twice over: as data, a blueprint with its texts, facility tiers
 * and safe settings, and as a scene, with models and placed facilities. Kind ties the two together
 * by handing the blueprint, the furnishing and the room's look to whoever builds a center. Anchor
 * is the other way in, for a room put up without a plot, and it ends in the same Furnish.
 * Positions are measured from the middle of the room, with −Z towards the front, so Furnish and
 * Fittings share one floor and have to be kept clear of each other.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Models;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Modules;

/// <summary>The command post: a safe whose tiers raise the cash cap, and a radio room.</summary>
public static class HeadquartersRoom
{
    /// <summary>
    /// Blueprints and Furnish are lambdas, so nothing in them runs while this field is being set.
    /// That matters because Blueprint() reads Kind.Module.Controller, and Kind is still null until
    /// this initializer has finished. Furnish takes only the width and depth from the plot, and no
    /// door width is set, so the room keeps the default of RoomKind.
    /// </summary>
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.Headquarters,
            Controller = TypeAlias.HeadquartersController,
            Stage = ModuleStage.Rooms,
            PrepareOrder = 15,
            UnloadOrder = 18,
            Facilities = (FacilityType.Headquarters_Safe, FacilityType.Headquarters_Last),
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor, plot.Width, plot.Depth),
        Look = Look,
    };

    public const string BlueprintName = "HeadquartersModule";

    /// <summary>
    /// The safe's tiers in ModulesBalance.Safe are used twice: once as the facility's upgrades and
    /// once, through Select, as the capacity each of them adds. Both keep the order of that list,
    /// so the first entry of safeExtensionValues belongs to the first tier, and a tier added to the
    /// balance shows up in both. The models do not follow by themselves: Furnish lists the safe's
    /// looks by hand.
    /// </summary>
    public static EntityBuilder Blueprint() =>
        ModuleSites.Blueprint(
            BlueprintName,
            Kind.Module.Controller,
            1,
            ModuleSites.Texts(
                "headquarters",
                "Headquarters",
                "The command post. A bigger safe lets the base keep more cash."
            ),
            ModulesBalance.Headquarters,
            [
                .. ModuleSites.Facilities(
                    (FacilityType.Headquarters_Safe, ModulesBalance.Safe, 1),
                    (FacilityType.Headquarters_Communication, ModulesBalance.Radio, 0)
                ),
                new SafeSettingsComponentBuilder
                {
                    component = new()
                    {
                        safeExtensionValues =
                        [
                            .. ModulesBalance.Safe.Select(tier => new SafeUpgradeData
                            {
                                addedValue = tier.addedSafeCapacityProfit,
                            }),
                        ],
                    },
                },
            ]
        );

    /// <summary>The cash cap of a game before any safe: the game instance's blueprint carries it.</summary>
    public static DefaultSafeSettingsBuilder DefaultSafe() =>
        new() { component = new() { _defaultSafeCapacity = ModulesBalance.DefaultSafeCapacity } };

    /// <summary>
    /// Takes its controller from Kind, as Blueprint does, so the scene object and the blueprint
    /// name the same one. The three models come from the caller and Look is not used here, so the
    /// built model should be made for the same width and depth that Furnish gets.
    /// </summary>
    public static SceneObject Anchor(double width, double depth, Model forSale, Model site, Model built) =>
        ModuleSites.Anchor("Headquarters", Kind.Module.Controller, 1, forSale, site, built, anchor =>
            Furnish(anchor, width, depth)
        );

    /// <summary>Puts the room's scene side, its facilities and its tap handler on an anchor of the center's scene.</summary>
    public static HeadquartersBehaviour Furnish(SceneObject anchor, double width, double depth)
    {
        var behaviour = anchor.Add(new HeadquartersBehaviour());
        // The safe goes to the back right and the radio to the front left, in the order the
        // blueprint lists them. In a room 36 wide and 24 deep the safe stands at (13, 0, 8) and
        // the radio at (-9, 0, -7). The safe is given as four finished models, while the radio
        // hands over its method, which makes a model for a look number. Both methods draw their
        // grandest look for a number they have no case for, so a new tier needs a case of its own
        // to look different.
        behaviour.facilities =
        [
            ModuleSites.Facility(
                anchor,
                new GenericFacilityBehaviour(),
                "Safe",
                new((float)(width / 2 - 5), 0, (float)(depth / 2 - 4)),
                0,
                Safe(1),
                Safe(2),
                Safe(3),
                Safe(4)
            ),
            ModuleSites.Facility(
                anchor,
                new GenericFacilityBehaviour(),
                "Radio",
                new((float)(-width / 4), 0, (float)(-depth / 2 + 5)),
                0,
                Radio
            ),
        ];
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    /// <summary>A strongbox, a safe with a dial, a steel cabinet, then a vault door that glows at its lock.</summary>
    public static Model Safe(int look) =>
        (
            look switch
            {
                1 => Props.Crate(2.6, Olive)
                    + Box(2.8, 2, 2.2, Gunmetal.Light(.15)).Up(2.6)
                    + Block(1.8, .16, .1, Yellow).At(0, 4, -1.12)
                    + Box(.7, .6, .16, Chrome).At(0, 3.2, -1.12),
                2 => Box(3, 3.6, 2.6, Gunmetal.Light(.1))
                    + Drum(.5, .2, Chrome).Tilt(90).At(-.5, 2.2, -1.3)
                    + Block(.18, 1, .2, Chrome).At(.8, 1.8, -1.35),
                3 => Box(4.2, 5, 2.8, Iron)
                    + Block(.1, 4.4, .1, Ink).At(0, .3, -1.42)
                    + Drum(.45, .2, Chrome).Tilt(90).At(-.8, 2.8, -1.45)
                    + Drum(.45, .2, Chrome).Tilt(90).At(.8, 2.8, -1.45),
                _ => Box(6, 6.4, 2.4, Steel)
                    + Drum(2.4, .4, Chrome, 20).Tilt(90).At(0, 3.2, -1.3)
                    + Many(6, i => Block(.3, 1.6, .3, Steel.Dark(.2)).At(0, 1.2, 0).Roll(i * 60))
                        .Tilt(90)
                        .At(0, 3.2, -1.6)
                    + Panel(.9, 1.2, Neon).Glow().At(2.4, 3.2, -1.22),
            }
        ).Scale(1.3);

    /// <summary>A field radio on a crate, a radio desk with an aerial, then a console with screens and a dish.</summary>
    public static Model Radio(int look) =>
        (
            look switch
            {
                1 => Props.Crate(2.4) + Furniture.Radio().Up(2.4) + Block(.1, 3, .1, Iron).At(.7, 2.4, .5),
                2 => Furniture.Desk(2)
                    + Furniture.Radio().At(-1, 2.6, 0)
                    + Furniture.Chair(2).At(0, 0, -2.6)
                    + Props.Antenna(8).At(3.4, 0, 1.4),
                _ => Box(6, 2.6, 2.4, Gunmetal)
                    + Furniture.Monitor(2).Row(2, 2.6).At(0, 2.6, .4)
                    + Panel(1.2, .5, Neon).Glow().At(0, 1.8, -1.22)
                    + Furniture.Chair(3).At(0, 0, -2.6)
                    + Props.Dish(1.2).At(2.4, 2.6, .6),
            }
        ).Scale(1.3);

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot)
    {
        var (w, d) = (plot.Width, plot.Depth);
        // The shell and the fittings are made from the same width and depth, so they stay aligned
        // when a plot changes size. The fittings know nothing of the facilities: at 36 by 24 the
        // table is at (6, -6) and the radio at (-9, -7), so check Furnish before moving either.
        return RoomShell.Of(plot, Floors.Checker(w, d, Plaster, Navy.Light(.5)), White, Navy) + Fittings(w, d);
    }

    /// <summary>The radio and the safe are facilities of their own; this is the rest of the room.</summary>
    private static Model Fittings(double w, double d) =>
        Furniture.Table(6, 3).At(w / 6, -d / 4)
        + Furniture.Papers().At(w / 6, Furniture.TableHeight, -d / 4)
        + Furniture.Chair().At(w / 6, -d / 4 - 2.4)
        + Props.Flag(Navy).Scale(.6).At(-w / 2 + 4, d / 2 - 4)
        + Furniture.Plant().At(w / 2 - 2.4, -d / 2 + 2.4);
}
