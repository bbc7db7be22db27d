namespace Korvel.Screens.WelcomeBack;

/// <summary>A plain section of the welcome-back screen, filled when the screen opens.</summary>
public abstract class WelcomeBackScreenElement
{
    public virtual void Show() { }

    public virtual void Hide() { }
}
