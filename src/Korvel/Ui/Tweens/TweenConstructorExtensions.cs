namespace Korvel.Ui.Tweens;

public static class TweenConstructorExtensions
{
    /// <summary>Intervals and callbacks always follow what came before.</summary>
    public static bool IsJoinModeAvailable(this StepType stepType) =>
        stepType is StepType.Tween or StepType.OtherSequence or StepType.Component;
}
