/*
 * Keeps a cooldown in seconds: TryDesert grants a desertion and starts the spell, and UpdateTime
 * must then be fed the elapsed seconds before another is granted.
 */
using Korvel.Combat.Effects;
using Korvel.Services.Registry;

namespace Korvel.Offline.Inputs;

/// <summary>The quiet spell after a desertion, shared by every phase of one run.</summary>
public sealed class OfflineDesertionCounter
{
    private readonly float _noDesertionDuration;
    /// <summary>
    /// Starts at zero, so the first attempt is granted.
    /// </summary>
    private float _nextDesertionAvailable;

    /// <summary>Takes the no-desertion effect's total, at least 1 second.</summary>
    public OfflineDesertionCounter()
        : this(
            ServicesRegistry
                .Get<IActiveEffectsController>()
                ?.GetEffect<NoDesertionDurationIncreaseSeconds>()
                .Value.Total
                ?? 0
        ) { }

    public OfflineDesertionCounter(float noDesertionDuration) =>
        _noDesertionDuration = MathF.Max(noDesertionDuration, 1);

    public float NoDesertionDuration => _noDesertionDuration;

    public float NextDesertionAvailable => _nextDesertionAvailable;

    /// <summary>
    /// May fall below zero; TryDesert assigns the full duration, so surplus time is not carried
    /// over.
    /// </summary>
    public void UpdateTime(float seconds) => _nextDesertionAvailable -= seconds;

    public bool TryDesert()
    {
        // With a duration of 60, 59 elapsed seconds leave 1 and refuse, while 60 leave 0 and
        // grant.
        if (_nextDesertionAvailable > 0)
            return false;
        _nextDesertionAvailable = _noDesertionDuration;
        return true;
    }
}
