/*
 * Maps a casualty's type to its icon: the injured and the knocked out share one sprite, an unset
 * sprite comes back as null, and an unlisted type throws.
 */
using Korvel.Combat.Casualties;

namespace Korvel.Screens.CombatResults;

/// <summary>The marks of a casualty's fate.</summary>
public sealed class AgentAfterCombatStatusUIConfig
{
    public Sprite? _injured;
    public Sprite? _dead;

    public Sprite? GetSprite(CasualtyType casualtyType) =>
        casualtyType switch
        {
            CasualtyType.Injured or CasualtyType.KnockedOut => _injured,
            CasualtyType.Killed => _dead,
            _ => throw new ArgumentOutOfRangeException(nameof(casualtyType), casualtyType, null),
        };
}
