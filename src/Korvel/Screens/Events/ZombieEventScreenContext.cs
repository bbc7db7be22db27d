using Korvel.Economy.Events;

namespace Korvel.Screens.Events;

/// <summary>How the event screen was opened: from the store, it opens on the event chest.</summary>
public sealed record ZombieEventScreenContext(bool fromStore);

/// <summary>The event chest panel's event, and whether closing it goes back to the store.</summary>
public sealed record EventChestPanelContext(BaseEventController controller, bool fromStore);
