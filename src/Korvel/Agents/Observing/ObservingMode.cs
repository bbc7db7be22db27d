namespace Korvel.Agents.Observing;

/// <summary>Whether the base's people answer taps, and whether one of them is being watched.</summary>
public enum ObservingMode
{
    /// <summary>Taps on people are ignored.</summary>
    Unobservable = 0,

    /// <summary>A tap on a person opens the observe screen on him.</summary>
    Observable = 1,

    /// <summary>One person is watched on the observe screen; the others ignore taps meanwhile.</summary>
    ObservingSingleUnit = 2,
}
