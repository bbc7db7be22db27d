using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Models;
using Korvel.Core.Clicks;
using Korvel.Core.Scenes;
using Korvel.Core.Types;
using Korvel.Quests.Tutorials;
using Korvel.Services.Sources;
using Korvel.Shell.Input;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// One anchor object for each module, named after its kind. The anchor holds the construction site, which shows
/// the look of the module's state, the module's own scene side where it has one, and a child that catches taps.
/// Children of a composite module (the sector's grounds, the barrack's rooms) hang under their parent's anchor. A base
/// lays out its plan with it, giving it its looks and its light.
/// </summary>
public static class BaseAnchors
{
    public const string ClickDispatcher = "ClickDispatcher";

    /// <summary>Taps land on a box this high over the plot, so that walls and props anywhere on it count.</summary>
    private const float TapHeight = 6;

    /// <summary>
    /// Every plot with the name of its anchor and its number: its kind, and for a kind whose places each have a
    /// blueprint of their own, the place's number from 1.
    /// </summary>
    public static IEnumerable<(PlotPlan Plot, string Name, int Number)> Names(IEnumerable<PlotPlan> plots)
    {
        var counts = new Dictionary<ModuleType, int>();
        foreach (var plot in plots)
        {
            if (!RoomKinds.Of(plot.Type).Numbered)
            {
                yield return (plot, plot.Type.ToString(), 1);
                continue;
            }
            var number = counts[plot.Type] = counts.GetValueOrDefault(plot.Type) + 1;
            yield return (plot, $"{plot.Type}{number}", number);
        }
    }

    /// <summary>The tag under which a tutorial shows the base's arrow over the named plot.</summary>
    public static string PlotTag(string anchorName) => "plot_" + anchorName;

    /// <summary>Adds an anchor under the parent for every plot of the plan, and returns them by plot.</summary>
    /// <param name="look">The base's look of a named anchor in a state.</param>
    /// <param name="paint">Gives a facility's tier the base's light.</param>
    /// <param name="parts">Makes the anchors, which share nothing until they are placed; in turn unless given.</param>
    public static Dictionary<PlotPlan, SceneObject> Build(
        SceneObject parent,
        IReadOnlyList<PlotPlan> plots,
        Func<string, ModuleState, SceneObjectSource> look,
        Action<SceneObject> paint,
        PartBuilds? parts = null
    )
    {
        var named = Names(plots).ToList();
        var made = (parts ?? PartBuilds.InTurn).Run([
            .. named.Select(each =>
                (Func<SceneObject>)(
                    () =>
                    {
                        var anchor = Anchor(each.Plot, each.Name, each.Number, look);
                        Finish(anchor, each.Plot, holdsOthers: plots.Any(other => other.Parent == each.Plot), paint);
                        return anchor;
                    }
                )
            ),
        ]);

        // Placed in the plan's order, a holder before what it holds, so that each takes its place among its siblings.
        var anchors = new Dictionary<PlotPlan, SceneObject>();
        for (var i = 0; i < named.Count; i++)
        {
            var (plot, anchor) = (named[i].Plot, made[i]);
            var holder = plot.Parent is { } up ? anchors[up] : parent;
            anchor.Transform.SetParent(holder.Transform, keepWorldPose: false);
            anchor.Transform.LocalPosition = plot.Middle - (plot.Parent?.Middle ?? Vector3.Zero);
            anchors[plot] = anchor;
        }

        // A module that holds others hands them their objects, as its kind says.
        foreach (var plot in plots)
            if (plot.Parent is { } up)
                (
                    RoomKinds.Of(up.Type).Hold
                    ?? throw new InvalidOperationException($"A {up.Type} cannot hold a {plot.Type}.")
                )(anchors[up], anchors[plot], plot.Type);
        return anchors;
    }

    private static SceneObject Anchor(
        PlotPlan plot,
        string name,
        int number,
        Func<string, ModuleState, SceneObjectSource> look
    )
    {
        var anchor = new SceneObject(name);
        anchor.Add(new PointerEffectTutorialObject { tutorialObjectTag = PlotTag(name) });
        anchor.Add(
            new SceneObjectLinkBehaviour { typeAlias = RoomKinds.Of(plot.Type).Module.Controller, number = number }
        );
        var site = anchor.Add(
            new ConstructionBehaviour
            {
                available = look(name, ModuleState.Available),
                constructing = look(name, ModuleState.Constructing),
                built = look(name, ModuleState.Built),
            }
        );
        var kind = RoomKinds.Of(plot.Type);
        site.builderPoints = kind.Builders(anchor, plot);
        var furnish = kind.Furnish
            ?? throw new InvalidOperationException($"No base can hold a {plot.Type} yet: its kind has no scene side.");
        furnish(anchor, plot);
        return anchor;
    }

    private static void Finish(SceneObject anchor, PlotPlan plot, bool holdsOthers, Action<SceneObject> paint)
    {
        // Over the back of the plot, so that the bars do not hide the engineers at work on it.
        anchor.Require<ConstructionBehaviour>()._targetTransform = anchor
            .Child("BarPoint", at: new(0, 12, (float)plot.Depth / 2))
            .Transform;
        foreach (var facility in anchor.GetAllInChildren<FacilityBehaviour>())
        foreach (var tier in facility._tiers)
            paint(tier.sceneObject!);

        // A module that holds others takes only the taps that miss them: its box stays under theirs.
        var height = holdsOthers ? .5f : TapHeight;
        var dispatcher = anchor.Child(ClickDispatcher);
        dispatcher.Add(
            new BoxCollider { Center = new(0, height / 2, 0), Size = new((float)plot.Width, height, (float)plot.Depth) }
        );
        var trigger = dispatcher.Add(new ObservablePointerClickWithinThresholdTrigger());
        dispatcher.Add(new ClickWithinThresholdDispatcher { clickTrigger = trigger });
    }
}
