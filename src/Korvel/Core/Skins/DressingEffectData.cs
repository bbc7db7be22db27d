using Korvel.Shell.Effects;

namespace Korvel.Core.Skins;

/// <summary>The dressing of one skin type. The delays are authored in seconds.</summary>
public sealed class DressingEffectData<T> : IDressingEffectData
    where T : struct, Enum
{
    public T SkinType;
    public float _delayAfterVfx;
    public float _delayAfterChangeSkin;
    public WorldEffectInfo _vfx = new();

    public TimeSpan DelayAfterVfx => TimeSpan.FromSeconds(_delayAfterVfx);
    public TimeSpan DelayAfterChangeSkin => TimeSpan.FromSeconds(_delayAfterChangeSkin);
    public WorldEffectInfo Vfx => _vfx;
}
