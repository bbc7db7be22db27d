using Korvel.Shell.Effects;

namespace Korvel.Core.Skins;

/// <summary>How a change of clothes looks: an effect, a pause, the new look, and another pause.</summary>
public interface IDressingEffectData
{
    TimeSpan DelayAfterVfx { get; }
    TimeSpan DelayAfterChangeSkin { get; }
    WorldEffectInfo Vfx { get; }
}
