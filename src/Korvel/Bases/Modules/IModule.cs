/*
 * Lets callers read a module's build state, energy and water use, income and construction price
 * without knowing its class. State can be observed as well as read, while CurrentState and both
 * incomes can also be set from outside.
 */
using Korvel.Core.Entities;
using Korvel.Economy.Money;

namespace Korvel.Bases.Modules;

/// <summary>What the center, the screens and the staff need of any module.</summary>
public interface IModule
{
    Entity Entity { get; }
    ModuleType ModuleType { get; }
    ReactiveProperty<ModuleState> State { get; }
    ModuleState CurrentState { get; set; }
    void RestartConstruction();
    int TotalEnergyConsumption { get; }
    int TotalWaterConsumption { get; }
    int SelfEnergyConsumption { get; }
    int SelfWaterConsumption { get; }
    float BaseIncome { get; set; }
    float EffectiveIncome { get; set; }
    Currency ConstructionCurrency { get; }
    CostInfo ConstructionCostInfo { get; }
    float ConstructionTime { get; }
}
