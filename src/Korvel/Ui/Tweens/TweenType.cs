namespace Korvel.Ui.Tweens;

public enum TweenType
{
    /// <summary>A group's alpha.</summary>
    CanvasGroup = 0,
    Scale = 1,
}
