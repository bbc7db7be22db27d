namespace Korvel.Screens.Agents;

/// <summary>What the map of bases opens on: this base, or the one before it when recruits are expected from there.</summary>
public sealed class RelocationScreenSetup
{
    public bool NeedShowPreviousCenter { get; init; }
}
