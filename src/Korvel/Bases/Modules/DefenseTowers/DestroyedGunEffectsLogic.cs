using Korvel.Shell.Effects;

namespace Korvel.Bases.Modules;

/// <summary>The smoke of a gun that has just broken, and the fire that burns on it until it is repaired.</summary>
public sealed class DestroyedGunEffectsLogic(WorldEffectInfo destroyedInfo, WorldEffectInfo fireInfo, Vector3 pos)
    : IDisposable
{
    private readonly WorldEffectInfo _destroyedInfo = destroyedInfo;
    private readonly WorldEffectInfo _fireInfo = fireInfo;
    private readonly Vector3 _pos = pos;
    private WorldEffect? _destroyedEffect;
    private WorldEffect? _firedEffect;

    public bool IsDestroyedShown => _destroyedEffect is not null;

    public bool IsFireShown => _firedEffect is not null;

    public void ShowDestroyed() => _destroyedInfo.Show<WorldEffect>(_pos, out _destroyedEffect);

    public void ShowFire() => _fireInfo.Show<WorldEffect>(_pos, out _firedEffect);

    public void Dispose()
    {
        _destroyedEffect?.Dispose();
        _firedEffect?.Dispose();
        _destroyedEffect = null;
        _firedEffect = null;
    }
}
