namespace Korvel.Recruits.Arrival;

/// <summary>A vehicle that brings recruits; kinds add what it does as it sets off and once it has gone.</summary>
public class RecruitsVehicleBehaviour : SceneComponent
{
    /// <summary>Not the engine's start hook, which this hides: the generator calls it as the vehicle sets off.</summary>
    public new virtual void OnStarted() { }

    public virtual void OnAway() { }
}
