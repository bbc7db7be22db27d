using Korvel.Core.Messages;

namespace Korvel.Bases.Centers;

/// <summary>The player has arrived at another base; on the application broker.</summary>
public sealed record RelocationMessage(CenterType centerType, bool isFirstLoad) : IMessage;
