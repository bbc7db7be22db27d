/*
 * Checks that a clip's tracks are applied on top of the pose a bone was built in, and that parts
 * without a track stay untouched. Rig gives each bone a built place and turn and a one-second
 * clip; the test plays it to the middle and compares position, rotation and scale bone by bone.
 */
namespace Korvel.Engine.Tests.Animations;

public sealed class BakedClipTests : EngineTest
{
    /// <summary>
    /// Not the identity, so that a lost built rotation, or one multiplied in the wrong order, would
    /// show.
    /// </summary>
    private static readonly Quaternion Built = Quaternion.CreateFromAxisAngle(Vectors.Forward, 0.3f);

    [Fact]
    public void Each_bone_moves_only_in_the_parts_its_tracks_change_and_keeps_the_rest_as_built()
    {
        var body = Rig().Spawn();
        var driver = body.Require<AnimationDriver>();
        driver.Play(AnimationDriver.Hash("Move"));
        Advance(0.5);

        var (arm, leg, head, tail) = (Bone(body, "arm"), Bone(body, "leg"), Bone(body, "head"), Bone(body, "tail"));
        // Halfway: the arm turned 45 degrees on its own axis, the leg rose 5, the head grew to twice its size.
        AssertNear(Built * Quaternion.CreateFromAxisAngle(Vectors.Up, MathF.PI / 4), arm.LocalRotation);
        // Compared exactly, without a tolerance, because no track of the arm changes its place or
        // scale.
        Assert.Equal(new Vector3(1, 2, 3), arm.LocalPosition);
        Assert.Equal(Vector3.One, arm.LocalScale);
        AssertNear(new Vector3(0, 5, 0), leg.LocalPosition);
        Assert.Equal(Built, leg.LocalRotation);
        AssertNear(new Vector3(2, 4, 2), head.LocalScale);
        Assert.Equal(new Vector3(0, 7, 0), head.LocalPosition);
        // A bone whose track holds one value all through stands at it from the first frame on.
        Assert.Equal(new Vector3(4, 0, 0), tail.LocalPosition);
        Assert.Equal(new Vector3(3, 3, 3), tail.LocalScale);
    }

    private static SceneTransform Bone(SceneObject body, string name) => body.Find(name)!.Transform;

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value of the dot
    /// product. The limit lets through a difference of about 0.003 radians.
    /// </summary>
    private static void AssertNear(Quaternion expected, Quaternion actual) =>
        Assert.True(
            MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual))) > 1 - 1e-6f,
            $"{actual} is not {expected}"
        );

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");

    private static SceneObject Rig()
    {
        VectorCurve Line(Vector3 from, Vector3 to) => new((0, from), (1, to)) { IsLinear = true };
        // The tail has two tracks, one for place and one for scale, and both must take effect.
        // Their equal end values make curves that never change.
        var move = new AnimationClip
        {
            Tracks =
            [
                new("arm") { Rotation = Line(Vector3.Zero, new Vector3(0, 90, 0)) },
                new("leg") { Position = Line(Vector3.Zero, new Vector3(0, 10, 0)) },
                new("head") { Scale = Line(Vector3.One, new Vector3(3, 3, 3)) },
                new("tail") { Position = Line(new Vector3(4, 0, 0), new Vector3(4, 0, 0)) },
                new("tail") { Scale = Line(new Vector3(3), new Vector3(3)) },
            ],
        };

        var body = new SceneObject("body");
        foreach (
            var (name, place) in (ReadOnlySpan<(string, Vector3)>)
                [("arm", new(1, 2, 3)), ("leg", Vector3.Zero), ("head", new(0, 7, 0)), ("tail", Vector3.Zero)]
        )
        {
            var bone = body.AddChild(new SceneObject(name));
            (bone.Transform.LocalPosition, bone.Transform.LocalRotation) = (place, Built);
        }
        // An uneven built scale tells multiplying from replacing: twice (1, 2, 1) is (2, 4, 2),
        // where replacing would give (2, 2, 2).
        body.Find("head")!.Transform.LocalScale = new Vector3(1, 2, 1);
        body.Add(new AnimationDriver()).Controller = new AnimationController { States = [new("Move", move)] };
        return body;
    }
}
