namespace Korvel.Content.People;

/// <summary>A joint of the shared rig, with its place on a person standing at the origin and facing +Z.</summary>
public sealed class Bone(string name, Bone? parent, Vector3 rest)
{
    public string Name => name;
    public Bone? Parent => parent;
    public Vector3 Rest => rest;
    public Vector3 Offset => rest - (parent?.Rest ?? Vector3.Zero);
}

/// <summary>An arm or a leg, from the body outwards.</summary>
public sealed record Limb(Bone Upper, Bone Lower, Bone End);

/// <summary>The one skeleton of all people. A hand bone is the middle of the fist; items point along its +Z.</summary>
public static class PersonRig
{
    public const float Height = 7;

    public static readonly Bone Hips = new("Hips", null, new(0, 2.7f, 0));
    public static readonly Bone Chest = new("Chest", Hips, new(0, 3, 0));
    public static readonly Bone Head = new("DEF-spine.006", Chest, new(0, 4.8f, 0));
    public static readonly Limb RightArm = Arm("R", 1);
    public static readonly Limb LeftArm = Arm("L", -1);
    public static readonly Limb RightLeg = Leg("R", 1);
    public static readonly Limb LeftLeg = Leg("L", -1);

    /// <summary>Parents come before their children.</summary>
    public static IReadOnlyList<Bone> Bones { get; } =
    [
        Hips,
        Chest,
        Head,
        .. new[] { RightArm, LeftArm, RightLeg, LeftLeg }.SelectMany(l => new[] { l.Upper, l.Lower, l.End }),
    ];

    private static Limb Arm(string side, float sign)
    {
        var upper = new Bone($"UpperArm.{side}", Chest, new(1.4f * sign, 4.4f, 0));
        var lower = new Bone($"Forearm.{side}", upper, new(1.4f * sign, 3.35f, 0));
        return new(upper, lower, new($"DEF-hand.{side}", lower, new(1.4f * sign, 2.15f, 0)));
    }

    private static Limb Leg(string side, float sign)
    {
        var upper = new Bone($"Thigh.{side}", Hips, new(.56f * sign, 2.6f, 0));
        var lower = new Bone($"Shin.{side}", upper, new(.56f * sign, 1.45f, 0));
        return new(upper, lower, new($"Foot.{side}", lower, new(.56f * sign, .45f, 0)));
    }
}
