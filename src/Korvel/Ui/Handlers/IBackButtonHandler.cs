namespace Korvel.Ui.Handlers;

/// <summary>Takes a press of the back key (Esc).</summary>
public interface IBackButtonHandler
{
    void OnBackButton();
}
