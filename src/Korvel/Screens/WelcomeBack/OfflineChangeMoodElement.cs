using System.Globalization;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.WelcomeBack;

/// <summary>
/// The recruits' morale after the time away: the face of their average unrest, and how far they are from deserting as
/// a percentage (100% when nobody is restless).
/// </summary>
public sealed class OfflineChangeMoodElement : UIElement
{
    public Image? moodFaceImage;
    public Label? _moodFaceText;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        var recruits = Game.CurrentCenter?.RecruitFellowship.GetRecruitControllers() ?? [];
        var restless = 0f;
        var levels = 0f;
        foreach (var recruit in recruits)
        {
            if (recruit.DeserterController is not { } deserter)
                continue;
            levels += deserter.UnrestLevel.CurrentValue;
            if (deserter.UnrestLevelCap > 0)
                restless += Math.Clamp((float)deserter.UnrestLevel.CurrentValue / deserter.UnrestLevelCap, 0, 1);
        }
        var share = recruits.Count == 0 ? 0 : restless / recruits.Count;
        var level = recruits.Count == 0 ? 0 : (int)MathF.Round(levels / recruits.Count);
        if (moodFaceImage is not null)
            moodFaceImage.Sprite = UiHelper.UnrestLevelIcon(level);
        if (_moodFaceText is not null)
            _moodFaceText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}%",
                (int)MathF.Round((1 - share) * 100)
            );
    }
}
