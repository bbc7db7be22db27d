/*
 * Passes reads of radius, speeds and area mask straight to the navigation agent, so it must be
 * assigned first, while the active flag and arrival distances are values stored here.
 */
namespace Korvel.Agents.Navigation;

/// <summary>A thin view of a character's navigation agent.</summary>
public sealed class NavMeshAgentController : SceneComponent
{
    public bool active;
    public float arrivalDistance;
    /// <summary>
    /// 0.0001 is 0.01 squared; setting ArrivalDistance leaves this value unchanged.
    /// </summary>
    public float sqrArrivalDistance = 0.0001f;
    public NavigationAgent navigationAgent = null!;

    public float Radius => navigationAgent.Radius;
    public float Speed => navigationAgent.Speed;
    public float AngularSpeed => navigationAgent.AngularSpeed;
    public bool Active => active;
    public int AreaMask => navigationAgent.AreaMask;

    public Vector3 LookDirection
    {
        get => Transform.Forward;
        set => Transform.Forward = value;
    }

    public float ArrivalDistance
    {
        get => arrivalDistance;
        set => arrivalDistance = value;
    }
}
