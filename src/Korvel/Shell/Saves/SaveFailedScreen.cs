using Korvel.Services.Localizations;
using Korvel.Ui.Screens;

namespace Korvel.Shell.Saves;

/// <summary>Tells the player, once, that the game cannot be saved: why, and in which folder. Its button, or Esc, closes it.</summary>
public sealed class SaveFailedScreen : UIElement
{
    public required Label reasonText;
    public required Label folderText;
    public LocalizableText diskFull = new();
    public LocalizableText notAllowed = new();
    public LocalizableText folderInTheWay = new();
    public LocalizableText refused = new();

    public override UiElementType UiElementType => UiElementType.SaveFailedScreen;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (obj is not SaveFailure failure)
            return;
        reasonText.Text = failure.Reason switch
        {
            SaveFailureReason.DiskFull => diskFull.Localize(),
            SaveFailureReason.NotAllowed => notAllowed.Localize(),
            SaveFailureReason.FolderInTheWay => folderInTheWay.Localize(),
            _ => refused.Localize(),
        };
        folderText.Text = failure.Folder;
    }
}
