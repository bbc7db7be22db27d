namespace Korvel.Ui.Screens;

/// <summary>Which of the screen manager's roots a new screen goes under. Any other value counts as <see cref="ExpandedSafe"/>.</summary>
public enum ScalerType
{
    ExpandedSafe = 0,
    ExpandedRaw = 20,
    ScaledByHeight = 100,
}
