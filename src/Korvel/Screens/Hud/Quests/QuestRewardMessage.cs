using Korvel.Core.Messages;

namespace Korvel.Screens.Hud;

/// <summary>The HUD's quest strip came on display (true) or went away (false), so that other parts can make room.</summary>
public sealed record QuestRewardMessage(bool IsAvailable) : IMessage;
