using Korvel.Services.Localizations;
using Korvel.Services.Sprites;
using Korvel.Ui.TextIcons;

namespace Korvel.Quests.Tutorials;

/// <summary>What a tutorial says, and who says it. Words in angle brackets stand out in the message.</summary>
public sealed class TutorialMessage
{
    public LocalizableText _message = new();

    /// <summary>The speaker's picture in an atlas; none when not set.</summary>
    public AssetReference? _pictureReference;

    public SpriteSource? Source =>
        _pictureReference is { IsSet: true } picture ? SpriteSource.FromAtlasedReference(picture) : null;

    public string Message() => PopupMessageStyleHelper.GetMessageWithStyle(_message.Localize());
}
