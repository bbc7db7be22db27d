namespace Korvel.Engine.Rendering;

/// <summary>How a model is framed for its picture. The defaults show all of it from the side the player sees.</summary>
public sealed record ModelShot
{
    public float Pitch { get; init; } = 32;
    public float Yaw { get; init; } = 45;

    /// <summary>The empty border, as a share of the picture's size.</summary>
    public float Margin { get; init; } = 0.04f;

    /// <summary>The part of the model to fill the picture with, such as a head; null for the whole model.</summary>
    public Bounds? Focus { get; init; }

    /// <summary>Null for daylight that turns with the yaw, so that the side in view is never the dark one.</summary>
    public Lighting? Lighting { get; init; }
}
