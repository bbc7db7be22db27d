using Korvel.Shell.Effects;

namespace Korvel.Bases.Facilities;

/// <summary>Shows the switched-off icon of a managed facility's indicator only while the facility is switched off.</summary>
public sealed class DeactivatedIconHandler : VisualEffectHandler
{
    public SceneObject? icon;

    public override void OnPlay(object? context) =>
        icon?.SetActive(context is ManagedFacilityIndicationInfo { ShowDeactivatedIcon: true });
}
