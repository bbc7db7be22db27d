/*
 * Selects which fields a SequenceStep reads when measured, described or built.
 */
namespace Korvel.Ui.Tweens;

public enum StepType
{
    Tween = 0,
    Interval = 1,
    Callback = 2,
    OtherSequence = 3,
    Component = 4,
}
