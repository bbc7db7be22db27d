namespace Korvel.Shell.Effects;

/// <summary>Where a shown effect is placed relative to its target.</summary>
public enum PositionMode
{
    /// <summary>At the target's position and rotation, under the effects manager.</summary>
    LeaveItBe = 0,

    /// <summary>At the target's position, unrotated, under the effects manager.</summary>
    SnapToTarget = 1,

    /// <summary>Under the target, in the template's own local pose.</summary>
    ParentToTarget = 2,

    TargetToCamera = 3,

    /// <summary>Not supported.</summary>
    Custom = 4,
}
