using Korvel.Bases.Facilities;
using Korvel.Content.Models;
using Korvel.Recruits.Desertion;

namespace Korvel.Content.Recruits.Desertion;

/// <summary>The places outside a base's gate where deserters are last seen before they are gone.</summary>
public static class DesertionPoints
{
    /// <summary>Short: the walk out is the desertion, the wait at the end only lets the last step land.</summary>
    private const float LingerSeconds = 1f;

    public static DesertionBehaviour Build(SceneObject parent, params Vector3[] points)
    {
        var root = parent.Child("Desertion");
        var behaviour = root.Add(new DesertionBehaviour());
        for (var i = 0; i < points.Length; i++)
        {
            var point = root.Child($"DesertionPoint{i + 1}", at: points[i]);
            var decor = point.Add(new DecorFacilityBehavior { interactionTime = LingerSeconds });
            decor.interactionInfo.approach = point.Transform;
            point.Add(new DesertionDestination { interactionInfo = decor.interactionInfo });
            behaviour.desertionPoints.Add(decor);
        }
        return behaviour;
    }
}
