using Korvel.Shell.Effects;

namespace Korvel.Combat.Weapons;

/// <summary>
/// A shot flying from the barrel: a hit lands near the target's chest, a miss well wide of it. It stays a moment where
/// it landed and then goes back to its pool.
/// </summary>
public class Bullet : VisualEffectHandler, IDamageDealer
{
    public const float MaxHitOffset = 1.8f;
    public const float MinMissedOffset = 4.0f;
    public const float MaxMissedOffset = 6.0f;
    public static readonly Vector3 TargetOffset = 5 * Vectors.Up;

    public WorldEffect? bulletEffect;
    public float flySpeed = 20;

    /// <summary>Seconds it rests where it landed.</summary>
    public float timeBeforeRelease = 2;

    private Vector3 from;
    private Vector3 to;
    private float flyTime;
    private float elapsed;
    private bool flying;
    private bool resting;
    private Action? onLanded;

    public virtual IWeapon? Weapon { get; protected set; }

    public virtual SceneTransform Body => Transform;

    /// <summary>Where the flight ends.</summary>
    public Vector3 EndPoint => to;

    public bool IsFlying => flying;

    public override void OnPlay(object? context)
    {
        var shot = context as ShotEffectContext;
        Weapon = shot?.Weapon;
        // A tower aims at a point already at the chest; a shot at a person aims at the chest above its feet.
        Vector3 aim;
        if (shot?.target is { } target)
            aim = target.Position + TargetOffset;
        else if (shot?.targetPosition is { } point)
            aim = point;
        else
            return;

        var radius = shot.isMissed ? Rng.Range(MinMissedOffset, MaxMissedOffset) : Rng.Range(0, MaxHitOffset);
        Fly(aim + OffsetDirection(Transform.Position, aim) * radius, shot.isMissed ? null : shot.callback);
    }

    public virtual void Release()
    {
        flying = resting = false;
        onLanded = null;
        // Pooled, it must not keep the last shooter's weapon and the base it stood in.
        Weapon = null;
        if (bulletEffect is { } effect)
            effect.Dispose();
        else
            SceneObject.SetActive(false);
    }

    /// <summary>Square to the line of flight and to the up axis, turned about that line by a random angle.</summary>
    public static Vector3 OffsetDirection(Vector3 start, Vector3 aim)
    {
        var line = aim - start;
        if (line.LengthSquared() < 1e-12f)
            return Vector3.Zero;
        var cross = Vector3.Cross(Vector3.Normalize(line), Vectors.Up);
        if (cross.Length() <= 1e-5f)
            return Vector3.Zero;
        var side = Vector3.Normalize(cross);
        return Rotations.AngleAxis(Rng.Range(0f, 360f), line).Rotate(side);
    }

    /// <summary>The effect is placed after its handlers are told, so the flight starts from where it is placed.</summary>
    protected void Fly(Vector3 end, Action? landed)
    {
        to = end;
        onLanded = landed;
        elapsed = 0;
        flyTime = -1;
        flying = true;
        resting = false;
    }

    protected override void OnUpdate()
    {
        if (flying)
            Advance();
        else if (resting)
        {
            elapsed += Time.DeltaTime;
            if (elapsed >= timeBeforeRelease)
                Land();
        }
    }

    private void Advance()
    {
        if (flyTime < 0)
        {
            from = Transform.Position;
            flyTime = flySpeed > 0 ? Vector3.Distance(from, to) / flySpeed : 0;
            if (to != from)
                Transform.Rotation = Rotations.Look(to - from);
        }
        elapsed += Time.DeltaTime;
        var t = flyTime <= 0 ? 1 : Math.Clamp(elapsed / flyTime, 0, 1);
        Transform.Position = Vector3.Lerp(from, to, t);
        if (t < 1)
            return;
        flying = false;
        resting = true;
        elapsed = 0;
        if (timeBeforeRelease <= 0)
            Land();
    }

    private void Land()
    {
        var landed = onLanded;
        onLanded = null;
        landed?.Invoke();
        Release();
    }
}
