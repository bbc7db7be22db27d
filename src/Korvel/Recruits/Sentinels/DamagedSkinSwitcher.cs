/*
 * Swaps an agent's skin as its health changes. OnStarted finds the skinnable and the agent's
 * health and subscribes to health deltas, OnHealthDelta picks the skin from the direction of the
 * change and the resulting rate, and OnDestroyed ends the subscription.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Skins;
using Korvel.Core.Bindings;
using Korvel.Core.Extensions;
using Korvel.Core.Skins;

namespace Korvel.Recruits.Sentinels;

/// <summary>Shows a sentinel bandaged once his health falls low, and whole again once it is back up.</summary>
public sealed class DamagedSkinSwitcher : SceneComponent
{
    /// <summary>
    /// Share of health, not points; the threshold itself counts as low.
    /// </summary>
    public float damageThreshold = 0.3f;

    private KorvelSkinnable? _skinnable;
    private Agents.NewStats.IReadOnlyStatWithCurrentValue? _health;
    private IDisposable? _subscription;

    protected override void OnStarted()
    {
        var skinnable = _skinnable = SceneObject.GetReqiredComponent<KorvelSkinnable>();
        var agent =
            EntityBindingsUtility.ExistingMainController(skinnable.Entity) as IAgent
            ?? throw new InvalidCastException($"{SceneObject.Name} belongs to no agent.");
        var health = _health = agent.Stats?.Health
            ?? throw new InvalidOperationException($"{SceneObject.Name}'s agent has no health.");
        // Subscribed last, once both fields that the handler needs are set.
        _subscription = health.OnDeltaAddedToCurrent.Subscribe(this, static (delta, s) => s.OnHealthDelta(delta));
    }

    protected override void OnDestroyed() => _subscription?.Dispose();

    /// <summary>The look is decided at each change of health, never in between.</summary>
    public void OnHealthDelta(float delta)
    {
        if (delta == 0 || _skinnable is not { } skinnable || _health is not { } health)
            return;
        // A hit that brings the rate to 0.28 puts the damaged skin on; healing to exactly 0.3
        // keeps it, and 0.31 restores the default. The skin checks avoid setting a look already
        // worn.
        var rate = health.Rate;
        if (delta < 0 && rate <= damageThreshold && skinnable.Skin != KorvelSkinType.Damaged)
            skinnable.SetSkin(KorvelSkinType.Damaged, null);
        else if (delta > 0 && rate > damageThreshold && skinnable.Skin != KorvelSkinType.Default)
            skinnable.SetSkin(KorvelSkinType.Default, null);
    }
}
