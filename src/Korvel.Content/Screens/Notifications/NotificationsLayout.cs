/*
 * Builds the HUD's column of notices and returns the NotificationPanel that holds them. Build
 * makes a notice in two steps: Slot creates the scene nodes for one row and hands them back as
 * Parts, then Notice runs a factory that picks the notification class and fills in the fields that
 * all notices share. The finished notices are stacked in one column, and ColumnFit places that
 * column for a wide or a tall window. A notice has an outer slot, which takes up room in the
 * column, and an inner body, which is the part that slides.
 */
using Korvel.Content.Icons;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Screens.Notifications;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Notifications;

/// <summary>
/// The column of notices on the left of the HUD, under the cash and the drills, clear of the calendar's column of
/// buttons: beside it in a wide window, under it in a tall one. Each slides in from the left edge, behind the buttons.
/// </summary>
public static class NotificationsLayout
{
    private const float Width = 580;
    /// <summary>
    /// Height of an open slot. The body inside is shorter by Theme.Tight, and that remainder is the
    /// gap between neighbours.
    /// </summary>
    private const int Height = 132;

    /// <summary>Where the column starts in a wide window, right of the calendar's row, level with it.</summary>
    public const float WideLeft = GameViewLayout.LeftColumnRight + Theme.Gap;

    /// <summary>Where the column ends to the right in a wide window.</summary>
    public const float WideRight = WideLeft + Width;

    /// <summary>Where the column starts in a tall window, whose width the calendar's row and the store's column share.</summary>
    public const float NarrowTop = GameViewLayout.LeftColumnBottom + Theme.Tight;

    public static NotificationPanel Build()
    {
        var arrived = Notice(Slot(Icon.Truck, "RecruitsArrived"), s => new NewRecruitsArrivedNotification
        {
            _description = new("New recruits are at the gate"),
            _layoutElement = s.Layout,
            _viewRectTransform = s.Body,
        });
        var relocated = Notice(Slot(Icon.Relocate, "RecruitsWaiting"), s => new RelocatedRecruitsWaitingNotification
        {
            _description = new("Recruits from another base wait at the gate"),
            _layoutElement = s.Layout,
            _viewRectTransform = s.Body,
        });
        var deserting = Notice(Slot(Icon.Deserter, "Deserting"), s => new RecruitDesertedNotification
        {
            _description = new("<name> is deserting!"),
            _layoutElement = s.Layout,
            _viewRectTransform = s.Body,
        });
        // This slot starts without a picture, so the notice is given the image together with the
        // rank config; the other notices have a fixed icon.
        var rankUp = Notice(Slot(null, "RankUp"), s => new RecruitRankUpNotification
        {
            _description = new("<name> reached the top rank"),
            _recruitRankUIConfig = UiConfigs.RecruitRanks(),
            _icon = s.Icon,
            _layoutElement = s.Layout,
            _viewRectTransform = s.Body,
        });
        var died = Notice(Slot(Icon.Skull, "Fallen"), s => new AgentDiedNotification
        {
            _description = new("<name> has fallen"),
            _layoutElement = s.Layout,
            _viewRectTransform = s.Body,
        });
        var knockedOut = Notice(Slot(Icon.KnockedOut, "KnockedOut"), s => new AgentDiedNotification
        {
            _description = new("<name> is knocked out"),
            _layoutElement = s.Layout,
            _viewRectTransform = s.Body,
        });
        var noSergeants = Notice(Slot(Icon.Sergeant, "NoSergeants"), s => new NoSergeantsNotification
        {
            description = new("The base has no sergeant"),
            _layoutElement = s.Layout,
            _viewRectTransform = s.Body,
        });
        // The text goes straight into the label here, because this notice is given no description
        // of its own.
        var safeSlot = Slot(Icon.Safe, "SafeFull");
        safeSlot.Description.Text = "The safe is full: upgrade it to keep more cash";
        var safe = Notice(safeSlot, s => new CanUpgradeSafeNotification
        {
            _layoutElement = s.Layout,
            _viewRectTransform = s.Body,
        });

        // The order here is the stacking order, first at the top.
        NotificationElement[] all = [arrived, relocated, deserting, rankUp, died, knockedOut, noSergeants, safe];
        // Spacing stays at zero because the gap is part of the slot: a slot of height 0 then
        // leaves no empty strip between open ones.
        var column = Column([.. all.Select(notice => notice.SceneObject.RectTransform)])
            .Spaced(0)
            .Named("Notifications");
        column.ChildAlignment = Alignment.TopLeft;
        // The height has room for four open notices, 4 * 132 = 528. The position is the one for a
        // tall window, and ColumnFit sets it again to suit the window.
        column.Pinned(Alignment.TopLeft, new(Theme.Gap, -NarrowTop), new(Width, Height * 4));
        column.With(new ColumnFit());
        // The fallen and knocked-out notices share one class, so only the field they are assigned
        // to tells them apart; swapping them would still compile.
        return column.With(
            new NotificationPanel
            {
                _newRecruitsArrivedNotification = arrived,
                _relocatedRecruitsWaitingNotification = relocated,
                _recruitDesertedNotification = deserting,
                _recruitRankUpNotification = rankUp,
                _agentDiedNotification = died,
                _agentKnockedOutNotification = knockedOut,
                _noSergeantsNotification = noSergeants,
                _canUpgradeSafeNotification = safe,
                constructingStartedSound = AudioContent.Ui("BuildStart"),
                constructingFinishedSound = AudioContent.Ui("BuildFinish"),
            }
        );
    }

    private sealed record Parts(
        RectTransform Root,
        LayoutElement Layout,
        RectTransform Body,
        Image Icon,
        Label Description,
        Label Count,
        SceneObject Badge,
        Button Button
    );

    private static Parts Slot(Sprite? icon, string name)
    {
        var picture = Picture(icon, Theme.Icon);
        var description = Text("", Theme.SmallText).Filling().Named("Description");
        var count = Heading("2", Theme.SmallText);
        var badge = Badge(count, Theme.Danger).Named("Count");
        // The "2" in the count label is sample text and stays unseen while the badge is inactive.
        badge.SceneObject.SetActive(false);
        var body = Row(picture, description, badge)
            .On(Theme.Panel.WithAlpha(0.94f), 36)
            .Padded(new(Theme.Tight, Theme.Tight, Theme.Gap, Theme.Tight))
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("Body");
        body.Pinned(Alignment.TopLeft, Vector2.Zero, new(Width, Height - Theme.Tight));
        var button = Buttons.Clickable(body);
        // The slot starts with height 0 and so takes no room in the column until its layout
        // element is given a height.
        var slot = Node(name, body).Sized(Width, 0);
        // Reuses the LayoutElement if Sized has already put one on the slot, so that two of them
        // don't compete over its size.
        var layout = slot.SceneObject.Get<LayoutElement>() ?? slot.With(new LayoutElement());
        return new(
            slot,
            layout,
            body.SceneObject.RectTransform,
            picture,
            description,
            count,
            badge.SceneObject,
            button
        );
    }

    /// <summary>
    /// The factory runs first and the shared fields are set after it, so a value the factory gives
    /// to one of those fields is overwritten. The notice is attached to the slot's root, not to the
    /// body it moves.
    /// </summary>
    private static T Notice<T>(Parts parts, Func<Parts, T> make)
        where T : NotificationElement
    {
        var notice = make(parts);
        notice._descriptionText = parts.Description;
        notice._stackCount = parts.Count;
        notice._stackCountPanel = parts.Badge;
        notice._button = parts.Button;
        // The open height for a slot that Slot built with height 0.
        notice._preferredHeight = Height;
        // Out past the window's left edge from where the column stands in either shape.
        notice._hideOffset = -(int)(WideLeft + Width + Theme.Gap);
        notice._transitionDuration = 0.25f;
        notice._transitionEase = Ease.OutCubic;
        notice.notificationSound = AudioContent.Ui("Notice");
        return parts.Root.With(notice);
    }

    private sealed class ColumnFit : WindowFit
    {
        /// <summary>
        /// Y is negated because offsets from the top-left corner grow upwards. The tall branch
        /// repeats the position pinned in Build, so change the two together.
        /// </summary>
        protected override void Fit(RectTransform rect) =>
            rect.AnchoredPosition = PanelFit.IsWindowWide
                ? new(WideLeft, -GameViewLayout.LeftColumnTop)
                : new(Theme.Gap, -NarrowTop);
    }
}
