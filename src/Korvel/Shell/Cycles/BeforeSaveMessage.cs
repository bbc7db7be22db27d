namespace Korvel.Shell.Cycles;

/// <summary>On the game broker, right before an autosave is written: the last moment to put state into the game.</summary>
public sealed record BeforeSaveMessage;
