namespace Korvel.Agents.Stats;

public enum ModifierType
{
    Term = 0,
    Factor = 1,
}
