namespace Korvel.Shell.Input;

/// <summary>Wants to know when restricted input lets its object through, and when it stops.</summary>
public interface IRestricted
{
    void OnAllowed();

    void OnRestricted();
}
