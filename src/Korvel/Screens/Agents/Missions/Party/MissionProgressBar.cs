using System.Globalization;

namespace Korvel.Screens.Agents;

/// <summary>
/// The mission's progress so far, then what the party adds and what the officer's bonus adds on top, never past the
/// goal: "90+10/100".
/// </summary>
public sealed class MissionProgressBar : SceneComponent
{
    public RectTransform? _missionProgress;
    public RectTransform? _recruitsValue;
    public RectTransform? _managerValue;
    public float _maxWidth = 600;
    public float _offset;
    public Label? _progressText;

    public void SetValues(int progress, int recruits, int manager, int goal)
    {
        if (goal <= 0)
            return;
        SetWidth(_missionProgress, _maxWidth * progress / goal);
        var room = goal - progress;
        var r = Math.Clamp(recruits, 0, Math.Max(room, 0));
        SetWidth(_recruitsValue, _offset + _maxWidth * r / goal);
        var m = Math.Clamp(manager, 0, Math.Max(room - r, 0));
        if (_managerValue is not null)
        {
            _managerValue.SceneObject.SetActive(m != 0);
            if (m != 0)
                SetWidth(_managerValue, _offset + _maxWidth * m / goal);
        }
        if (_progressText is not null)
            _progressText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}{1}/{2}",
                progress,
                r > 0 ? "+" + (r + m).ToString(CultureInfo.InvariantCulture) : "",
                goal
            );
    }

    // A segment laid out in a row takes its width from its layout element.
    private static void SetWidth(RectTransform? rect, float width)
    {
        if (rect is null)
            return;
        if (rect.SceneObject.Get<LayoutElement>() is { } element)
            element.MinWidth = element.PreferredWidth = width;
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
    }
}
