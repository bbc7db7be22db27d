namespace Korvel.Engine.Pointers;

/// <summary>What the pointer did. Positions are logical pixels from the bottom left of the screen.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition)
{
    /// <summary>The movement since the previous frame.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>Notches of the wheel; positive is away from the player.</summary>
    public float Scroll { get; init; }

    /// <summary>The object directly under the pointer.</summary>
    public SceneObject? Target { get; init; }

    /// <summary>On an up: the press was taken away, by a scrolling list or a change of module, rather than released.</summary>
    public bool IsCancelled { get; init; }
}
