using Korvel.Bases.Centers;
using Korvel.Quests.Model;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Port Selwyn's quests, in the fort's three lines: they pay two and a half times the fort's, ask half as much again of
/// wins, drones, ranks and watched enemies, and 1.5 times the fort's power. Its health, its top-ranked recruits and its
/// last quest of attacks ask about the fort's: its top-ranked recruits drill no more, and its map ends some eight or
/// nine wins after the defence line's gun. Quest names key the saved statuses, so a shipped name never changes.
/// </summary>
public static class Center3Quests
{
    public static QuestsSettings Settings() =>
        GarrisonQuests.Settings(
            new GarrisonGoals(
                "c3",
                Center3Missions.Map()._missions.Length,
                PayFactor: 2.5,
                BonusFactor: 1.5,
                CountFactor: 1.5,
                StatFactor: 1.5,
                Base: CenterType.Center3,
                PriceScale: Center3Base.Base.PriceScale,
                Health: 32,
                LastWins: 7
            )
        );
}
