namespace Korvel.Shell.Effects;

/// <summary>What a number badge shows; zero shows only when asked.</summary>
public readonly record struct NumberEffectSettings(bool showZero, int value);
