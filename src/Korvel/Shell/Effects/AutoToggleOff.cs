namespace Korvel.Shell.Effects;

/// <summary>Switches its object off a while after each time it is switched on.</summary>
public sealed class AutoToggleOff : SceneComponent
{
    public float delay;

    protected override void OnEnabled() => Delay(delay, () => SceneObject.SetActive(false));
}
