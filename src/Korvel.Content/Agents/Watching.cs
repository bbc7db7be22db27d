using Korvel.Agents.Observing;
using Korvel.Combat.Doors;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Core.Clicks;
using Korvel.Shell.Input;

namespace Korvel.Content.Agents;

/// <summary>The tap box of a person the player can watch: as tall as he is and a little wider, so taps find him.</summary>
public static class Watching
{
    public const string ClickBox = "ClickBox";

    public static SceneObject Observable(SceneObject body)
    {
        var box = body.Child(ClickBox);
        // Doorways open for people by this box.
        box.Layer = SceneLayers.People;
        var collider = box.Add(
            new BoxCollider { Center = new(0, PersonRig.Height / 2, 0), Size = new(3, PersonRig.Height, 3) }
        );
        var trigger = box.Add(new ObservablePointerClickWithinThresholdTrigger());
        box.Add(new ClickWithinThresholdDispatcher { clickTrigger = trigger });
        body.Add(new ObservableAgentBehaviour { clickCollider = collider });
        return body;
    }
}
