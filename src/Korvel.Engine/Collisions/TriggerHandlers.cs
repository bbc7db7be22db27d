namespace Korvel.Engine.Collisions;

/// <summary>Hears when a collider on its own object starts to overlap another, one of them being a trigger.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}

/// <summary>Hears when such an overlap ends, also because either collider was disabled or destroyed.</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
