namespace Korvel.Combat.Weapons;

/// <summary>A shot that flies straight at its target and, when it hits, runs the shooter's callback as it lands.</summary>
public sealed class AccurateBullet : Bullet
{
    public override void OnPlay(object? context)
    {
        if (context is not ShotEffectContext shot)
            throw new InvalidCastException("Передан неверный контекст");

        Weapon = shot.Weapon;
        Vector3 end;
        if (shot.target is { } target)
            end = target.Position;
        else if (shot.targetPosition is { } point)
            end = point;
        else
            return;

        if (shot.isMissed)
            end += Rng.InsideUnitSphere * MaxMissedOffset;
        Fly(end, shot.isMissed ? null : shot.callback);
    }
}
