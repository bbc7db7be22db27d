namespace Korvel.Bases.Modules;

/// <summary>A bed kept for those carried in from a fight.</summary>
public sealed class SurgicalTable : InfirmaryBed;
