/*
 * Stages three people walking through the first base and saves one picture on the way and one
 * after arrival. Show builds the scene, installs a center that carries its movement system, spawns
 * each body with a navigation agent and a movement behaviour, and then orders the moves.
 * Game.CurrentCenter is static, so it is set before anyone walks and cleared at the end.
 */
using Korvel.Agents.Movement;
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Content.People;
using Korvel.Core.Scenes;
using Korvel.Shell.Holders;
using static Korvel.Content.Bases.Centers.Center1Plan;

namespace Korvel.Playtest.Gallery;

/// <summary>People in the first base walking from the gate round the buildings and in through the stores' door.</summary>
public sealed class WalkersPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        new SceneObject("Links").Spawn().Add(new SceneObjectsLinkController());
        var scene = studio.Place(Center1Scene.Build());
        // The returned look is dropped; the call is made for its effect under the site's own
        // transform.
        foreach (var site in scene.GetAllInChildren<ConstructionBehaviour>())
            site.built.GetSceneObjectSync(site.Transform);
        Game.CurrentCenter = new CenterController { MovementSystem = scene.GetInChildren<MovementSystem>() };
        studio.Advance(.2);

        var people = new[] { Cast.Recruit(Looks.Men[0], RecruitDress.Uniform), Cast.Engineer(), Cast.Cook() };
        var walkers = new List<(MovementBehaviour Movement, AnimationDriver Animator)>();
        for (var i = 0; i < people.Length; i++)
        {
            var figure = people[i].Build();
            var body = figure.Root;
            // Offsets from the gate are (-2, 0, 0), (0, 0, -3) and (2, 0, -6), so the bodies do
            // not start inside one another.
            body.Transform.Position = Arrival + new Vector3(i * 2 - 2, 0, -i * 3);
            var navigation = body.Add(new NavigationAgent());
            var movement = body.Add(new MovementBehaviour { navigationAgent = navigation });
            body.Spawn();
            walkers.Add((movement, figure.Driver));
        }
        studio.Advance(.1);
        // Each to a spot of their own, one behind the other into the room.
        var inwards = Vector3.Normalize(Storeroom.Inside - Storeroom.Approach);
        for (var i = 0; i < walkers.Count; i++)
        {
            // These locals belong to one pass of the loop, so each arrival callback stops its own
            // walker. A callback reading i would find 3 by then, past the end of the list.
            var (movement, animator) = walkers[i];
            animator.Play(Everyday.Walk);
            // Targets lie 1, 3.5 and 6 units past the inside point.
            movement.MoveTo(Storeroom.Inside + inwards * (1 + 2.5f * i), 7f, () => animator.Play(Everyday.Idle));
        }

        studio.Advance(6);
        studio.Look(walkers[0].Movement.Transform.Position, 14);
        studio.Save("on-the-way");
        studio.Advance(20);
        studio.Look(Storeroom.Inside + inwards * 3, 16);
        studio.Save("arrived");
        Game.CurrentCenter = null;
    }
}
