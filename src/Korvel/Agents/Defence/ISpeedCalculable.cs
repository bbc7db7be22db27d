namespace Korvel.Agents.Defence;

/// <summary>Turns a speed stat into walking and running speeds.</summary>
public interface ISpeedCalculable
{
    float WalkSpeed(float baseSpeed);

    float RunSpeed(float baseSpeed);
}
