/*
 * Turns a pose into a position and rotation for each bone of the shared rig. The constructor
 * chains the angles of hips, chest and head, then solves each limb from its hand or foot target as
 * a two-bone reach. A joint's place comes from its parent's entry in one table, so parents must be
 * placed before children. The public methods only read that table.
 */
namespace Korvel.Content.People;

/// <summary>Where a pose puts every bone, in the person's own space.</summary>
public sealed class PosedRig
{
    private readonly Dictionary<Bone, (Vector3 Position, Quaternion Rotation)> _bones = [];

    public PosedRig(Pose pose)
    {
        // The hips have no parent to hang from, so they are written directly; Place would look up
        // their own missing entry and throw.
        _bones[PersonRig.Hips] = (PersonRig.Hips.Rest + pose.Shift, Rotations.Euler(pose.Hips));
        Place(PersonRig.Chest, Rotation(PersonRig.Hips) * Rotations.Euler(pose.Chest));
        Place(PersonRig.Head, Rotation(PersonRig.Chest) * Rotations.Euler(pose.Head));
        PlaceArm(PersonRig.RightArm, pose, pose.RightHand, pose.Grip);
        PlaceArm(PersonRig.LeftArm, pose, pose.LeftHand, null);
        PlaceLeg(PersonRig.RightLeg, pose, pose.RightFoot);
        PlaceLeg(PersonRig.LeftLeg, pose, pose.LeftFoot);
    }

    public Vector3 Position(Bone bone) => _bones[bone].Position;

    public Quaternion Rotation(Bone bone) => _bones[bone].Rotation;

    public Quaternion LocalRotation(Bone bone) =>
        bone.Parent is { } parent ? Quaternion.Conjugate(Rotation(parent)) * Rotation(bone) : Rotation(bone);

    /// <summary>
    /// System.Numerics transforms row vectors, so the turn comes first and the move second. Points
    /// are measured from the bone's joint.
    /// </summary>
    public Matrix4x4 Matrix(Bone bone) =>
        Matrix4x4.CreateFromQuaternion(Rotation(bone)) * Matrix4x4.CreateTranslation(Position(bone));

    private void PlaceArm(Limb arm, Pose pose, Vector3 hand, Vector3? grip)
    {
        var elbow = Rotation(PersonRig.Chest).Rotate(new(.55f * MathF.Sign(arm.Upper.Rest.X), -.5f, -.8f));
        Reach(arm, pose.HandsFixed ? hand : Carried(PersonRig.Chest, hand), elbow, hingeSign: 1);
        Place(arm.End, grip is { } angles ? Rotations.Euler(angles) : Rotation(arm.Lower));
    }

    private void PlaceLeg(Limb leg, Pose pose, Vector3 foot)
    {
        var knee = Rotation(PersonRig.Hips).Rotate(new(.1f * MathF.Sign(leg.Upper.Rest.X), .3f, 1));
        Reach(leg, pose.FeetFree ? Carried(PersonRig.Hips, foot) : foot, knee, hingeSign: -1);
        // At the rest height of .45 a planted foot stays level, turned only by the hips' yaw. At
        // .95 the lift is .5, and the foot goes .3 of the way to the shin's rotation.
        var lift = MathX.Clamp01(foot.Y - leg.End.Rest.Y);
        Place(
            leg.End,
            Rotations.Slerp(Rotations.Euler(0, pose.Hips.Y, 0), Rotation(leg.Lower), pose.FeetFree ? 1 : lift * .6f)
        );
    }

    /// <summary>Bends a limb so that its end meets the target, or points at one that is out of reach.</summary>
    private void Reach(Limb limb, Vector3 target, Vector3 bendTowards, float hingeSign)
    {
        var (upper, lower) = (limb.Lower.Offset.Length(), limb.End.Offset.Length());
        var way = target - JointOf(limb.Upper);
        var along = Vector3.Normalize(way);
        // Stopping .002 short of full length keeps a slight bend, even for a target out of reach.
        var distance = Math.Clamp(way.Length(), .4f, upper + lower - .002f);
        var bend = Vector3.Normalize(bendTowards - along * Vector3.Dot(bendTowards, along));
        // Law of cosines: an arm of 1.05 and 1.2 reaching 2 has its elbow about .92 along the way
        // and .51 off it.
        var toJoint = (upper * upper - lower * lower + distance * distance) / (2 * distance);
        var joint = along * toJoint + bend * MathF.Sqrt(MathF.Max(0, upper * upper - toJoint * toJoint));
        // Elbows bend back and knees forward; the opposite signs give both the same hinge, so arms
        // and legs face forward at rest.
        var hinge = Vector3.Cross(along, bend) * hingeSign;

        Place(limb.Upper, Hanging(joint, hinge));
        Place(limb.Lower, Hanging(along * distance - joint, hinge));
    }

    /// <summary>
    /// Turns the bone's -Y along the direction, which fits because limb bones hang straight down at
    /// rest.
    /// </summary>
    private static Quaternion Hanging(Vector3 direction, Vector3 hinge) =>
        Rotations.Look(Vector3.Cross(hinge, -direction), -direction);

    private Vector3 Carried(Bone bone, Vector3 restPoint) =>
        Position(bone) + Rotation(bone).Rotate(restPoint - bone.Rest);

    private Vector3 JointOf(Bone bone) => Carried(bone.Parent ?? bone, bone.Rest);

    private void Place(Bone bone, Quaternion rotation) => _bones[bone] = (JointOf(bone), rotation);
}
