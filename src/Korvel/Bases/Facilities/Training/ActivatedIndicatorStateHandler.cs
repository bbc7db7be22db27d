using Korvel.Shell.Effects;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Facilities;

/// <summary>Shows the switched-off icon over a built facility that the player has switched off.</summary>
public sealed class ActivatedIndicatorStateHandler : ManagedFacilityStateHandler
{
    public bool overrideTarget;
    public SceneTransform? target;

    private WorldEffect? _deactivatedEffect;

    /// <summary>The indicator shown, kept across switches; none until the first update or after the handler is disabled.</summary>
    public WorldEffect? Effect => _deactivatedEffect;

    public override void UpdateState()
    {
        var info = new ManagedFacilityIndicationInfo(_facility is { IsBuilt: true, IsActivated: false });
        if (_deactivatedEffect is { } shown && shown.IsAlive())
        {
            shown.UpdateValue(info);
            return;
        }
        var over = overrideTarget && target is not null ? target : Transform;
        _deactivatedEffect = Game.EffectsManager?.ShowFacilityDeactivatedEffect(over, info);
    }

    protected override void OnDisabled()
    {
        _deactivatedEffect?.Dispose();
        _deactivatedEffect = null;
    }
}
