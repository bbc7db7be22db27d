/*
 * Carries the officer's type to subscribers when ManagersController.UnlockManager publishes it.
 */
using Korvel.Core.Messages;

namespace Korvel.Combat.Officers;

public sealed class ManagerUnlockedMessage(ManagerType managerType) : IMessage
{
    public ManagerType ManagerType { get; } = managerType;
}
