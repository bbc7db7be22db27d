/*
 * Builds the training ground and the shooting ground outside a running game and saves pictures of
 * them through the studio. Show makes a fresh anchor for each pass and hands it to Tiers, for all
 * tiers side by side, or to Drilled, for the top tier with people in it. Both get their room from
 * Room, which copies looks out of the anchor, so the anchor serves as the source of layout and
 * stations and is not itself placed. Each of these passes destroys what it placed before the next
 * begins, and the last pictures come from the first base instead.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Shell.Animations;
using static Korvel.Content.Models.Palette;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The training ground and the range: every station unbought and at each tier, then the top tier drilled, a recruit
/// at every point in its drill and a sergeant shouting at every place; then both in the first base.
/// </summary>
public sealed class TrainingPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        // The width is repeated in the anchor, both plots and the ground, and must change in all
        // of them together; the depth of 32 is fixed again inside Plot and Ground.
        Tiers(
            studio,
            "training-ground",
            TrainingGroundRoom.Anchor(56, 32, Plot(56), Plot(56), Ground(56, Dirt.Light(.35)))
        );
        Tiers(
            studio,
            "shooting-ground",
            ShootingGroundRoom.Anchor(52, 32, Plot(52), Plot(52), Ground(52, Sand.Mix(Grass, .35)))
        );
        Drilled(
            studio,
            "training-ground-drills",
            TrainingGroundRoom.Anchor(56, 32, Plot(56), Plot(56), Ground(56, Dirt.Light(.35)))
        );
        Drilled(
            studio,
            "shooting-ground-drills",
            ShootingGroundRoom.Anchor(52, 32, Plot(52), Plot(52), Ground(52, Sand.Mix(Grass, .35)))
        );
        InTheFirstBase(studio);
    }

    private static void Tiers(Studio studio, string name, SceneObject anchor)
    {
        // Tiers 0 to 3 give four rooms in a two by two grid, tier 0 being the unbought look. The
        // spacing of 64 is wider than the 56 and 52 of the rooms, which keeps neighbours apart.
        var placed = studio.Grid(
            Enumerable.Range(0, 4).Select(tier => Room(anchor, tier, name)),
            spacing: 64,
            columns: 2
        );
        studio.Advance(.2);
        studio.Save(name);
        foreach (var look in placed)
            look.Destroy();
        studio.Advance(.1);
    }

    /// <summary>The room at its last tier, each point taken by a recruit in its drill and each place by a sergeant.</summary>
    private static void Drilled(Studio studio, string name, SceneObject anchor)
    {
        var room = studio.Place(Room(anchor, 3, name));
        // Room copies only looks, so the stations and their points are read from the anchor.
        // People therefore line up with the placed room only while it stands where the anchor
        // does.
        var stations = anchor.GetAllInChildren<TrainingFacility>(includeInactive: true);
        var people = new List<SceneObject>();
        foreach (var station in stations)
        {
            // The look index counts everyone added so far, sergeants included. After a first
            // station with two points, the next station's first recruit gets look 3, wrapped round
            // by the number of men.
            foreach (var point in station.interactionInfos)
                people.Add(
                    Person(
                        Cast.Recruit(Looks.Men[people.Count % Looks.Men.Count]),
                        point.approach!,
                        point.agentState,
                        Held(point.agentState)
                    )
                );
            people.Add(Person(Cast.Sergeant(), station.sergeantSlotInfo.approach!, AnimHashes.YellState, null));
        }
        // The switched-off badge over the first station, as its indicator shows it.
        var badge = studio.Place(
            Korvel.Content.Shell.Effects.WorldEffectPrefabs.FacilityDeactivated(),
            stations[0].SceneObject.Find("Indicator")!.Transform.Position
        );
        // Taking the camera's rotation lays the badge parallel to the view at this moment; without
        // a main camera it keeps the rotation it was placed with.
        if (Camera.Main is { } camera)
            badge.Transform.Rotation = camera.Transform.Rotation;
        // Joining the list lets the clean-up loop below remove the badge with the people.
        people.Add(badge);
        studio.Advance(.6);
        studio.Fit(room);
        studio.Save(name);
        studio.Look(stations[0].Transform.Position + new Vector3(8, 0, 2), 18, pitch: 30, yaw: 20);
        studio.Save($"{name}-close");
        foreach (var person in people)
            person.Destroy();
        room.Destroy();
        studio.Advance(.1);
    }

    /// <summary>The first base with both grounds built at their first and last tiers.</summary>
    private static void InTheFirstBase(Studio studio)
    {
        BuiltFirstBase.AtFirstAndLastTier(studio, (_, suffix, _) =>
        {
            // Halfway between the two plots, so that one view takes in both grounds.
            var middle = (Center1Plan.Training.Middle + Center1Plan.ShootingGround.Middle) / 2;
            studio.Look(middle, 48);
            studio.Save($"base-training-{suffix}");
        });
    }

    /// <summary>
    /// Assembles a look from the anchor's built shell and one tier object per facility, cloned
    /// under a new root so that the anchor can be used again for the next tier.
    /// </summary>
    private static SceneObject Room(SceneObject anchor, int tier, string name)
    {
        var site = anchor.Require<ConstructionBehaviour>();
        var room = new SceneObject($"{name} {tier}");
        Cloner.Instantiate(site.built.sceneObject!, room.Transform);
        foreach (var facility in anchor.GetAllInChildren<FacilityBehaviour>(includeInactive: true))
        {
            // A facility with fewer tiers shows its last one: with three entries, tier 3 is
            // clamped to index 2.
            var look = Cloner.Instantiate(
                facility._tiers[Math.Min(tier, facility._tiers.Count - 1)].sceneObject!,
                room.Transform
            );
            look.Transform.LocalPosition = facility.Transform.LocalPosition;
            look.Transform.LocalRotation = facility.Transform.LocalRotation;
        }
        return room;
    }

    /// <summary>
    /// Places the figure and gives it its item before spawning it, then starts the animation on the
    /// spawned figure. The running state is exchanged for the everyday run; other states play as
    /// given.
    /// </summary>
    private static SceneObject Person(Costume costume, SceneTransform at, int state, Model? item)
    {
        var figure = costume.Build();
        if (item is not null)
            figure.Holding(item);
        figure.Root.Transform.Position = at.Position;
        figure.Root.Transform.Rotation = at.Rotation;
        figure.Root.Spawn();
        figure.Driver.Play(state == AnimHashes.RunState ? Everyday.Run : state, .4f);
        return figure.Root;
    }

    /// <summary>
    /// Matches the weapon to the practice animation; any other state gives null, which Person takes
    /// as empty hands.
    /// </summary>
    private static Model? Held(int state) =>
        state == RangePractice.Pistol.Hash ? WeaponModels.Pistol()
        : state == RangePractice.Rifle.Hash ? WeaponModels.Rifle()
        : state == RangePractice.Bazooka.Hash ? WeaponModels.Bazooka()
        : null;

    private static Model Plot(double width) => Grounds.Plot(width, 32);

    private static Model Ground(double width, Color color) => Floors.Plain(width, 32, color);
}
