using Korvel.Agents.Stats;

namespace Korvel.Offline.Interpreters;

/// <summary>The desertions while the player was away, with the need that drove most of them.</summary>
public readonly record struct OfflineDesertingData(int RecruitsDeserted, Stat LowestStat);
