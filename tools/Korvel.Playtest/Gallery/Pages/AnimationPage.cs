/*
 * Builds twelve box puppets in two rows of six, each with its own driver and clips, and catches
 * them all in one picture. The upper row holds six moments of the walk, and the lower row starts
 * from the first of them and fades towards the cheer. A puppet's place in the list decides its row
 * and its pose, so the grid's columns and the index arithmetic both rest on Frames.
 */
namespace Korvel.Playtest.Gallery;

/// <summary>A plain rig as a film strip: a walk cycle in the upper row, a fade from it to a cheer in the lower.</summary>
public sealed class AnimationPage : IGalleryPage
{
    private const int Frames = 6;
    private const float Stride = 1.2f;

    public void Show(Studio studio)
    {
        var puppets = studio.Grid(Enumerable.Range(0, 2 * Frames).Select(_ => Puppet()), spacing: 14, columns: Frames);
        var drivers = puppets.ConvertAll(puppet => puppet.Require<AnimationDriver>());
        foreach (var (i, driver) in drivers.Index())
        {
            driver.Speed = 0;
            // The cast keeps the division from rounding down to 0. The upper row starts at 0, 1/6
            // and so on to 5/6; 1 is left out because the loop would show the first pose again.
            driver.Play(AnimationDriver.Hash("Walk"), i < Frames ? (float)i / Frames : 0);
        }
        studio.Advance(0.1);

        // Fades of different lengths have each come a different way after one second.
        for (var i = 1; i < Frames; i++)
            drivers[Frames + i].CrossFade(AnimationDriver.Hash("Cheer"), (Frames - 1f) / i);
        // The fades last 5 / i seconds, so one second is a fifth of the first (5 s), two fifths of
        // the second (2.5 s) and the whole of the fifth (1 s). The lower row's first puppet gets
        // no fade and keeps walking.
        studio.Advance(1);
        studio.Save();
    }

    private static SceneObject Puppet()
    {
        var puppet = new SceneObject("Puppet");
        puppet.Transform.EulerAngles = new Vector3(0, 190, 0);
        var (cloth, skin) = (Color.Hex("#3F7FBF"), Color.Hex("#F2C29B"));
        AddPart(puppet, "Head", new(0, 7.2f, 0), new(2), skin);
        AddPart(puppet, "Chest", new(0, 5.2f, 0), new(2.2f, 2.6f, 1.3f), cloth);
        foreach (var side in new[] { -1, 1 })
        {
            // The tracks below find their bones by these names, so side -1 must give "Arm-1" and
            // "Leg-1".
            AddPart(puppet, $"Arm{side}", new(side * 1.5f, 5, 0), new(0.7f, 2.6f, 0.7f), skin);
            AddPart(puppet, $"Leg{side}", new(side * 0.6f, 2.7f, 0), new(0.9f, 2.7f, 0.9f), cloth.Darker(0.4f));
        }

        // Arm and leg on one side turn opposite ways, as do the two arms and the two legs.
        var walk = new AnimationClip
        {
            Length = Stride,
            Loop = true,
            Tracks = [Swing("Arm1", -40), Swing("Arm-1", 40), Swing("Leg1", 35), Swing("Leg-1", -35)],
        };
        var cheer = new AnimationClip { Tracks = [Raise("Arm1", 150), Raise("Arm-1", -150)] };
        puppet.Add(new AnimationDriver { Controller = new() { States = [new("Walk", walk), new("Cheer", cheer)] } });
        return puppet;
    }

    private static BoneTrack Swing(string bone, float degrees)
    {
        var turn = Vectors.Right * degrees;
        // The keys fall at 0, 0.6 and 1.2 seconds, and the last repeats the first so that the loop
        // closes without a jump.
        return new BoneTrack(bone) { Rotation = new((0, turn), (Stride / 2, -turn), (Stride, turn)) };
    }

    private static BoneTrack Raise(string bone, float degrees) =>
        new(bone) { Rotation = new((0, Vectors.Forward * degrees)) };

    /// <summary>A box that hangs from its joint.</summary>
    private static void AddPart(SceneObject puppet, string name, Vector3 joint, Vector3 size, Color color)
    {
        var bone = puppet.AddChild(new SceneObject(name));
        bone.Transform.LocalPosition = joint;
        // The box is moved down by half its height, so the bone turns it about its top. A leg 2.7
        // high with its joint at 2.7 reaches down to 0.
        bone.Add(
            new MeshRenderer { Mesh = new MeshBuilder().AddBox(Vectors.Down * size.Y / 2, size, color).Build(name) }
        );
    }
}
