namespace Korvel.Screens.Hud;

/// <summary>
/// One step of a load as the bar shows it: the fill to head for, whether to start again from empty, and the fill per
/// second (0 or less keeps the speed in use).
/// </summary>
public sealed record LoadingData(float progress, bool reset, float loadingSpeed);
