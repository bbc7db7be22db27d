/*
 * Selects which provider of stand positions answers a request; an unset value means Approach.
 */
namespace Korvel.Agents.Interactions;

public enum InteractionContext
{
    Approach = 0,
}
