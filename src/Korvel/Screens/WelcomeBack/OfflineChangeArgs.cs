namespace Korvel.Screens.WelcomeBack;

/// <summary>A count and how it changed while the player was away.</summary>
public readonly record struct OfflineChangeArgs(int Count, int Delta, bool IsPositiveDelta);
