using Korvel.Economy.Money;

namespace Korvel.Shell.Effects;

/// <summary>What a currency magnet is played with: the counter the coins fly to, and the coin they show.</summary>
public readonly record struct MagnetParticlesContext(MagnetParticlesTarget? Target, Currency Currency);
