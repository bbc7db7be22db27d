namespace Korvel.Ui.Tweens;

/// <summary>Whether a step follows what came before or starts together with it.</summary>
public enum TweenMode
{
    Append = 0,
    Join = 1,
}
