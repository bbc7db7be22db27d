/*
 * A readable stat that also exposes the provider through which its value is modified.
 */
namespace Korvel.Agents.NewStats;

public interface IModifiableStat : IReadOnlyStat
{
    IModifiableStatValueProvider ModifiableValue { get; }
}
