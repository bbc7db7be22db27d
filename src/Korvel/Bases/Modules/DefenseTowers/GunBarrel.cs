namespace Korvel.Bases.Modules;

/// <summary>One barrel of a tower gun: where its bullets leave, and how it kicks back on a shot.</summary>
public sealed class GunBarrel
{
    public SceneTransform? barrelObject;
    public SceneTransform? bulletTarget;
    public Vector3 defaultPos;
    public Vector3 recoilPos = new(0, 0.3f, 0);
    public float duration = 0.25f;

    private Tween? _recoilSeq;

    public SceneTransform Muzzle =>
        bulletTarget ?? barrelObject ?? throw new InvalidOperationException("A barrel has no muzzle.");

    /// <summary>Up on the barrel's own vertical axis, then back down at half the speed.</summary>
    public void Recoil()
    {
        StopRecoil();
        if (barrelObject is not { } barrel)
            return;
        // Every kick starts from the rest position, so one kept sequence, played again, serves them all.
        if (_recoilSeq is { IsActive: true } kept)
        {
            kept.Restart();
            return;
        }
        _recoilSeq = Kick(barrel);
    }

    /// <summary>Makes the kick before the first shot, paused, so that a gun opening up in a fight makes none.</summary>
    public void Ready()
    {
        if (_recoilSeq is not null || barrelObject is not { } barrel)
            return;
        _recoilSeq = Kick(barrel);
        _recoilSeq.Pause();
    }

    private Sequence Kick(SceneTransform barrel) =>
        new Sequence()
            .Append(barrel.TweenLocalY(recoilPos.Y, duration))
            .Append(barrel.TweenLocalY(defaultPos.Y, 2 * duration))
            .Kept();

    public void StopRecoil()
    {
        _recoilSeq?.Pause();
        if (barrelObject is { } barrel)
            barrel.LocalPosition = defaultPos;
    }
}
