namespace Korvel.Engine.Animations;

/// <summary>Sets the anchored position of a UI rectangle from a curve's x and y.</summary>
public sealed class AnchoredPositionTrack : TimelineTrack
{
    public required RectTransform Target;
    public required VectorCurve Position;

    public override void Evaluate(float time) => Target.AnchoredPosition = Position.Evaluate(time).XY();
}

/// <summary>Fades a group of UI elements.</summary>
public sealed class AlphaTrack : TimelineTrack
{
    public required CanvasGroup Target;
    public required Curve Alpha;

    public override void Evaluate(float time) => Target.Alpha = Alpha.Evaluate(time);
}
