using Korvel.Agents.NewStats;
using Korvel.Services.Registry;

namespace Korvel.Combat.Effects;

/// <summary>The running game's global modifiers: one total per effect class.</summary>
public interface IActiveEffectsController : IService
{
    /// <summary>The live total of class <typeparamref name="T"/>; the same stat for the life of the service.</summary>
    IReadOnlyStat GetEffect<T>()
        where T : FloatEffect;

    /// <summary>Counts the effect in; the caller keeps the object to take it out again.</summary>
    void AddEffect(FloatEffect effect);

    /// <summary>Takes that very object out once; an effect that is not in changes nothing.</summary>
    void RemoveEffect(FloatEffect effect);
}
