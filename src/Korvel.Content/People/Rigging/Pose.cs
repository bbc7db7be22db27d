namespace Korvel.Content.People;

/// <summary>
/// A body's attitude, told by where its hands and feet are; elbows and knees follow. Angles are (pitch, yaw, roll) in degrees.
/// Hands are placed as on an upright body and move with the chest; feet stay where they are put.
/// </summary>
public sealed record Pose
{
    public static Pose Standing { get; } = new();

    /// <summary>How far the hips are from where they are when standing.</summary>
    public Vector3 Shift { get; init; }
    public Vector3 Hips { get; init; }
    public Vector3 Chest { get; init; }

    /// <summary>The chin is up a little by default, so that faces show from above.</summary>
    public Vector3 Head { get; init; } = new(-7, 0, 0);
    public Vector3 RightHand { get; init; } = new(1.62f, 2.22f, .15f);
    public Vector3 LeftHand { get; init; } = new(-1.62f, 2.22f, .15f);
    public Vector3 RightFoot { get; init; } = new(.62f, .45f, 0);
    public Vector3 LeftFoot { get; init; } = new(-.62f, .45f, 0);

    /// <summary>Where the right hand's item points, whatever the body does. Without it the hand follows the forearm.</summary>
    public Vector3? Grip { get; init; }

    /// <summary>The hands stay where they are put: on the floor, a bar or a gun.</summary>
    public bool HandsFixed { get; init; }

    /// <summary>The feet are placed as on an upright body and move with the hips: lying, swimming, hanging.</summary>
    public bool FeetFree { get; init; }

    /// <summary>Both hands: the right one here and the left one opposite.</summary>
    public Pose Hands(double x, double y, double z) => Right(x, y, z).Left(-x, y, z);

    public Pose Right(double x, double y, double z) => this with { RightHand = V(x, y, z) };

    public Pose Left(double x, double y, double z) => this with { LeftHand = V(x, y, z) };

    public Pose Feet(double x, double y, double z) => this with { RightFoot = V(x, y, z), LeftFoot = V(-x, y, z) };

    /// <summary>Feet apart, the left one ahead.</summary>
    public Pose Stance(double x, double z) => this with { RightFoot = V(x, .45, -z), LeftFoot = V(-x, .45, z) };

    public Pose Move(double x, double y, double z) => this with { Shift = Shift + V(x, y, z) };

    public Pose Tip(double pitch, double yaw = 0, double roll = 0) => this with { Hips = Hips + V(pitch, yaw, roll) };

    public Pose Lean(double pitch, double yaw = 0, double roll = 0) =>
        this with
        {
            Chest = Chest + V(pitch, yaw, roll),
        };

    public Pose Look(double pitch, double yaw = 0, double roll = 0) => this with { Head = Head + V(pitch, yaw, roll) };

    public Pose Point(double pitch, double yaw = 0, double roll = 0) => this with { Grip = V(pitch, yaw, roll) };

    public Pose Towards(Pose other, double share)
    {
        var t = (float)share;
        return this with
        {
            Shift = Vector3.Lerp(Shift, other.Shift, t),
            Hips = Vector3.Lerp(Hips, other.Hips, t),
            Chest = Vector3.Lerp(Chest, other.Chest, t),
            Head = Vector3.Lerp(Head, other.Head, t),
            RightHand = Vector3.Lerp(RightHand, other.RightHand, t),
            LeftHand = Vector3.Lerp(LeftHand, other.LeftHand, t),
            RightFoot = Vector3.Lerp(RightFoot, other.RightFoot, t),
            LeftFoot = Vector3.Lerp(LeftFoot, other.LeftFoot, t),
            Grip = Grip is { } from && other.Grip is { } to ? Vector3.Lerp(from, to, t) : Grip,
        };
    }

    private static Vector3 V(double x, double y, double z) => new((float)x, (float)y, (float)z);
}
