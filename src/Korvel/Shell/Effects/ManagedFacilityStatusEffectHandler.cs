using Korvel.Bases.Facilities;

namespace Korvel.Shell.Effects;

/// <summary>Shows the switched-off icon over a managed facility while it is off.</summary>
public sealed class ManagedFacilityStatusEffectHandler : VisualEffectHandler
{
    public SpriteRenderer? _spriteRenderer;

    private ManagedFacilityIndicationInfo _info;

    public override void OnPlay(object? context)
    {
        if (context is not ManagedFacilityIndicationInfo info)
            return;
        _info = info;
        if (_spriteRenderer is not null)
            _spriteRenderer.Enabled = _info.ShowDeactivatedIcon;
    }
}
