namespace Korvel.Recruits.Arrival;

/// <summary>A boat glides in on its route and does nothing more of its own.</summary>
public sealed class BoatBehaviour : RecruitsVehicleBehaviour;
