namespace Korvel.Agents.Interactions;

/// <summary>Something in a base that an agent can use: a facility, a bed, a table.</summary>
public interface IInteractable
{
    // TODO(interactions): the members agents use to interact belong here.
}
