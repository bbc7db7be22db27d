/*
 * Places the body by copying the position of one of three marker transforms, or by setting its
 * height alone for a custom position.
 */
namespace Korvel.Screens.Hud;

/// <summary>Moves the popup's body to the top, the middle, the bottom or a height of its own.</summary>
public sealed class PopupScreenPositionSetter : PopupSettingsHandler
{
    public required RectTransform _target;
    public required RectTransform _positionTop;
    public required RectTransform _positionMiddle;
    public required RectTransform _positionBottom;

    public override void OnSettingsSet(PopupSettings settings)
    {
        switch (settings.Pos)
        {
            case PopupSettings.Position.Top:
                _target.Position = _positionTop.Position;
                break;
            case PopupSettings.Position.Middle:
                _target.Position = _positionMiddle.Position;
                break;
            case PopupSettings.Position.Bottom:
                _target.Position = _positionBottom.Position;
                break;
            case PopupSettings.Position.Custom:
                // Only Y is replaced, so X stays where the last placement left it. The custom
                // height is an anchored coordinate, measured from the body's anchors, unlike the
                // marker positions copied above.
                _target.AnchoredPosition = _target.AnchoredPosition with { Y = settings.CustomPosition };
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(settings), settings.Pos, "No such popup position.");
        }
    }
}
