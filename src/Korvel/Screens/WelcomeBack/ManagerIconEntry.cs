using Korvel.Combat.Officers;

namespace Korvel.Screens.WelcomeBack;

/// <summary>An officer and the picture the welcome-back screen shows for him.</summary>
public sealed class ManagerIconEntry
{
    public ManagerConfig? managerConfig;
    public Sprite? icon;
}
