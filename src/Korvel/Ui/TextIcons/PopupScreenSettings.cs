using Korvel.Quests.Tutorials;
using Korvel.Screens.Hud;

namespace Korvel.Ui.TextIcons;

/// <summary>How a tutorial message's popup looks: how dark behind it, and where its body sits.</summary>
public sealed class PopupScreenSettings : AuthoredAsset
{
    public PopupSettings.Position _position = PopupSettings.Position.Middle;
    public float _customPosition;
    public PopupSettings.OpacityLevel _opacity = PopupSettings.OpacityLevel.Dark;
    public float _customOpacity;

    /// <summary>
    /// The popup's settings for one message step. A step that places its message itself sits at its own height; the
    /// darkness is always this asset's.
    /// </summary>
    public PopupSettings GetSettings(ShowMessage showMessage) =>
        showMessage.overridePosition
            ? new(_opacity, PopupSettings.Position.Custom, _customOpacity, showMessage.customYPosition)
            : new(_opacity, _position, _customOpacity, _customPosition);
}
