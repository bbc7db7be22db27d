namespace Korvel.Combat.Doors;

/// <summary>Marks a door that opens while anyone stands in its doorway.</summary>
public interface IDoor;
