/*
 * Joins both interfaces, so one reference can modify the stat and read its current value.
 */
namespace Korvel.Agents.NewStats;

public interface IModifiableStatWithCurrentValue : IModifiableStat, IReadOnlyStatWithCurrentValue;
