using Korvel.Desktop.Startup;

namespace Korvel.Playtest.Driving;

/// <summary>The game did not do what its player expected, or logged an error.</summary>
public sealed class PlaytestFailure(string message) : PlainException(message);
