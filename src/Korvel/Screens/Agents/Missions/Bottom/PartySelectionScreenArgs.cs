using Korvel.Combat.MissionMaps;

namespace Korvel.Screens.Agents;

/// <summary>The mission the party goes to, and the hex it stands on.</summary>
public sealed record PartySelectionScreenArgs(Mission mission, MapHex _selectedHex);
