using Korvel.Core.Messages;

namespace Korvel.Combat.Messages;

// These travel on the application broker, because their listeners outlive a game.

/// <summary>The application quits or loses focus.</summary>
public sealed class GameQuitMessage : IMessage;

/// <summary>The current center is about to be unloaded.</summary>
public sealed class PrepareToCenterUnloadMessage : IMessage;
