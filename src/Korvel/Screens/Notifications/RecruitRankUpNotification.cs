/*
 * Lists recruits who reached the top rank and shows the newest one's name and rank icon. Each show
 * starts its own one-shot timer that takes one event off, while a tap takes off the newest at once
 * and has the camera mode observe him. Hiding the notice empties the list.
 */
using Korvel.Core.Messaging;
using Korvel.Recruits.Model;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Notifications;

/// <summary>A recruit reached the top rank of the base; a tap watches him.</summary>
public sealed class RecruitRankUpNotification : NotificationElement
{
    public LocalizableText _description = new();
    public RecruitRankUIConfig? _recruitRankUIConfig;
    public float _shownDuration = 5;
    public Image? _icon;

    private readonly List<RecruitController> _rankedUpRecruits = [];

    public IReadOnlyList<RecruitController> RankedUpRecruits => _rankedUpRecruits;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        base.OnShow(obj, mode);
        _rankedUpRecruits.Add((RecruitController)obj!);
        Redraw();
        // Timers are not replaced by later events: with the default 5 seconds, shows at 0 and 3
        // seconds fire at 5 and 8.
        FrameStreams
            .Interval(_shownDuration)
            .Take(1)
            .UntilPurge(this)
            .Subscribe(this, static (_, self) => self.HideInstance());
    }

    protected override void OnHide(TransitionMode mode)
    {
        base.OnHide(mode);
        _rankedUpRecruits.Clear();
    }

    protected override void OnClicked()
    {
        if (_rankedUpRecruits.Count == 0)
            return;
        var recruit = _rankedUpRecruits[^1];
        _rankedUpRecruits.RemoveAt(_rankedUpRecruits.Count - 1);
        Game.CurrentCenter?.ObservingModeController.OnObservingRequestedFor(recruit);
        HideInstance();
        Redraw();
    }

    private void Redraw()
    {
        // With nobody left, the last name and icon stay while the notice slides out.
        if (_rankedUpRecruits.Count == 0)
            return;
        var recruit = _rankedUpRecruits[^1];
        // The icon needs both the image and its config; the name is written either way.
        if (_icon is not null && _recruitRankUIConfig is not null)
            _icon.Sprite = _recruitRankUIConfig.GetRankIcon(recruit.CurrentRank.Value);
        SetDescription(NoticeNames.Describe(_description, recruit));
    }
}
