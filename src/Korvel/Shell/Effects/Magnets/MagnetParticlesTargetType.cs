namespace Korvel.Shell.Effects;

/// <summary>Which HUD counter a magnet flies to.</summary>
public enum MagnetParticlesTargetType
{
    None = 0,
    Cash = 1,
    Gold = 2,
    Custom = 100,
}
