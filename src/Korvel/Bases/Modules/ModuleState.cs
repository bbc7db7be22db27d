namespace Korvel.Bases.Modules;

/// <summary>Where a module is in its life. Saved by value.</summary>
public enum ModuleState
{
    None = 0,

    /// <summary>Its parent module (a sector or a barrack) is not built yet.</summary>
    NotAvailable = 3,

    /// <summary>Can be paid for and constructed.</summary>
    Available = 6,

    /// <summary>A construction timer runs.</summary>
    Constructing = 9,

    /// <summary>Finished and working; no module leaves this state.</summary>
    Built = 12,
}
