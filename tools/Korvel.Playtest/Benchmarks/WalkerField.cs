/*
 * Builds the map that the path and walker scenarios share, and the template their walkers are
 * cloned from. Lay comes first: it spawns the ground, then the rooms, then the loose crates, with
 * walls and crates alike going through AddObstacle. The random points are drawn from the same Size
 * as the ground, so they stay within its bounds, but nothing keeps them clear of walls or crates.
 */
namespace Korvel.Playtest.Benchmarks;

/// <summary>A 600 by 400 map of rooms with doorways and scattered crates, and people to walk on it.</summary>
internal static class WalkerField
{
    private const float RoomSize = 40;
    private const float Doorway = 8;
    private const int BonesPerLimb = 3;
    private static readonly Vector2 Size = new(600, 400);

    public static void Lay()
    {
        new SceneObject("Ground").Spawn().Add(new NavigationSurface { Size = Size });
        // Nine columns by six rows make 54 rooms. Centres are 60 apart and shift by up to 5 each,
        // so two rooms 41 wide over their walls still keep a gap of at least 9.
        for (var x = -240; x <= 240; x += 60)
        {
            for (var z = -150; z <= 150; z += 60)
                AddRoom(new Vector3(x + Rng.Range(-5f, 5f), 0, z + Rng.Range(-5f, 5f)));
        }
        // The yaw cycles through 0, 30 and 60 degrees, so paths also have to round slanted
        // corners.
        for (var i = 0; i < 300; i++)
            AddObstacle(RandomPoint(), new Vector3(Rng.Range(2f, 6f), 3, Rng.Range(2f, 6f)), i % 3 * 30);
    }

    public static Vector3 RandomPoint() => new(Rng.Range(-0.5f, 0.5f) * Size.X, 0, Rng.Range(-0.5f, 0.5f) * Size.Y);

    /// <summary>Random points on the far left and far right of the map.</summary>
    public static (Vector3 From, Vector3 To) RandomCrossing() =>
        (RandomPoint() with { X = -290 }, RandomPoint() with { X = 290 });

    /// <summary>A template with a trigger collider and twelve swinging bones.</summary>
    public static NavigationAgent Walker()
    {
        var body = new SceneObject("Walker");
        // The first and last keys are equal and the last falls on the clip's length of 0.8, so the
        // loop has no jump.
        var swing = new VectorCurve((0, new(-30, 0, 0)), (0.4f, new(30, 0, 0)), (0.8f, new(-30, 0, 0)));
        var clip = new AnimationClip { Length = 0.8f, Loop = true };
        for (var limb = 0; limb < 4; limb++)
        {
            var parent = body;
            for (var joint = 0; joint < BonesPerLimb; joint++)
            {
                var bone = new SceneObject($"Limb {limb}.{joint}");
                // Each joint hangs from the one before it, so a limb is a chain and its swings add
                // up towards the tip.
                parent.AddChild(bone);
                clip.Tracks.Add(new BoneTrack(bone.Name) { Rotation = swing });
                parent = bone;
            }
        }
        body.Add(new AnimationDriver { Controller = new AnimationController { States = [new("Walk", clip)] } });
        body.Add(new CapsuleCollider { Radius = 1.2f, Height = 7 });
        return body.Add(new NavigationAgent { Speed = 12 });
    }

    private static void AddRoom(Vector3 center)
    {
        const float Half = RoomSize / 2;
        AddObstacle(center + new Vector3(-Half, 0, 0), new Vector3(1, 8, RoomSize));
        AddObstacle(center + new Vector3(Half, 0, 0), new Vector3(1, 8, RoomSize));
        AddObstacle(center + new Vector3(0, 0, Half), new Vector3(RoomSize, 8, 1));
        // The front wall is 32 long and shifted by 4, so it runs from -12 to 20 and leaves -20 to
        // -12 open. The door's trigger is centred in that gap, at -16.
        AddObstacle(center + new Vector3(Doorway / 2, 0, -Half), new Vector3(RoomSize - Doorway, 8, 1));

        var door = new SceneObject("Door").Spawn();
        door.Transform.Position = center + new Vector3(Doorway / 2 - Half, 0, -Half);
        door.Add(new BoxCollider { Size = new Vector3(Doorway), IsTrigger = true });
    }

    private static void AddObstacle(Vector3 center, Vector3 size, float yaw = 0)
    {
        var obstacle = new SceneObject("Obstacle").Spawn();
        obstacle.Transform.SetPose(center, Rotations.Euler(0, yaw, 0));
        obstacle.Add(new NavigationObstacle { Size = size });
    }
}
