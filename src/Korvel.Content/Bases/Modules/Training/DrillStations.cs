using Korvel.Agents.Interactions;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Bases.Queues;
using Korvel.Content.Models;
using Korvel.Services.Sources;

namespace Korvel.Content.Bases.Modules;

/// <summary>
/// The parts every drill station has around its equipment: the points where recruits drill, the sergeant's place in
/// front of them, the line where the next ones wait, and the icon shown while the player has switched it off. The
/// station's front, where recruits come from and the sergeant stands, is its -Z side.
/// </summary>
public static class DrillStations
{
    public const int QueueLength = 4;
    public const float QueueSpacing = 2.2f;

    /// <summary>
    /// A facility whose tier objects carry more than their model: <paramref name="dress"/> adds the moving parts and
    /// handlers to each tier's object (look 0, the ghost, stays bare).
    /// </summary>
    public static T DressedFacility<T>(
        SceneObject anchor,
        T facility,
        string name,
        Vector3 at,
        Action<SceneObject, int> dress,
        params Model[] looks
    )
        where T : FacilityBehaviour
    {
        ModuleSites.Facility(anchor, facility, name, at, 0, looks);
        for (var tier = 1; tier < facility._tiers.Count; tier++)
            dress(facility._tiers[tier].sceneObject!, tier);
        return facility;
    }

    /// <summary>
    /// Lays out a station's points, its sergeant's place and its line, all local to it, each point played with
    /// <paramref name="drill"/>. The line steps by <paramref name="lineStep"/> in the base's own axes.
    /// </summary>
    public static T Equip<T>(
        T station,
        int drill,
        Vector3[] points,
        Vector3 sergeant,
        Vector3 lineStart,
        Vector3 lineStep,
        SceneObjectSource[]? sergeantItems = null,
        bool warp = true
    )
        where T : TrainingFacility
    {
        var place = station.SceneObject;
        for (var i = 0; i < points.Length; i++)
        {
            var approach = place.Child($"Point{i}", at: points[i]);
            station.interactionInfos.Add(
                new InteractionInfo
                {
                    approach = approach.Transform,
                    warpOnApproach = warp,
                    warp = approach.Transform,
                    agentState = drill,
                }
            );
        }
        var slot = place.Child("SergeantPlace", at: sergeant);
        station.sergeantSlotInfo = new InteractionInfo
        {
            approach = slot.Transform,
            warpOnApproach = true,
            warp = slot.Transform,
            items = sergeantItems ?? [],
        };
        var line = place.Add(new QueueController { vectorsMode = true, maxQueueLength = QueueLength });
        line.firstPosition = place.Child("Line", at: lineStart).Transform;
        line.offset = lineStep;
        var indicator = place.Child("Indicator", at: new Vector3(0, 12, 2)).Add(new ActivatedIndicatorStateHandler());
        station._managedStateHandlers = [indicator];
        return station;
    }
}
