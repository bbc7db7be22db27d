/*
 * Builds the scene tree of the missions screen in code and returns the finished MissionsScreen.
 * Build makes a strip of group tabs, a details column with the scrolled mission list, and the
 * squad row, then frames them in one panel and turns that into a screen. Widgets come first and
 * the behaviours that hold references to them are added afterwards, so the order of statements
 * matters. GroupTab and MissionRow make templates, which Build switches off and hands to list
 * creators together with the parent for the copies. Wire joins a mission widget to a requester on
 * the same object.
 */
using Korvel.Content.Ui;
using Korvel.Screens.Agents.MissionList;
using Korvel.Screens.Agents.Squads;
using Korvel.Services.Sprites;
using Korvel.Ui.Displayables;
using Korvel.Ui.Radios;
using static Korvel.Content.Ui.UiKit;
using Icon = Korvel.Content.Icons.Icon;

namespace Korvel.Content.Screens.Agents;

/// <summary>
/// The missions list: a tab per group, the picked group's missions each drawn for where it stands, and along the
/// bottom the squad to send on the open one.
/// </summary>
public static class MissionsLayout
{
    /// <summary>
    /// Width of the goal bar in a mission row. The bar shares the middle column with the goal's
    /// icon and text, beside a right-hand column fixed at 220, so widening it takes room from the
    /// goal text.
    /// </summary>
    private const float BarWidth = 360;

    public static MissionsScreen Build()
    {
        var close = Panels.CloseButton();
        var refresh = Buttons.IconButton(Icon.Refresh, Theme.Raised, 102).Named("Refresh");
        // The behaviour refers to the very button it sits on, so the button has to exist before it
        // is added.
        refresh.With(new RefreshButton { Button = refresh });

        var tab = GroupTab();
        var tabs = Row(tab).Spaced(Theme.Tight).Aligned(Alignment.Left).Named("Groups").Height(Theme.ButtonHeight);
        // The tab is only a pattern for the list creator. It stays a child of the strip, so left
        // on it would show as an extra tab reading "Group" and "0/0".
        tab.SceneObject.SetActive(false);
        var groupTabs = tabs.With(
            new MissionGroupPanelListCreator { template = tab, _parent = tabs.SceneObject.RectTransform }
        );
        // The inner With calls run while the initialiser is evaluated, so the requester and the
        // radio group are already on the strip when the panel itself is added.
        tabs.With(
            new MissionGroupsPanel
            {
                _requester = tabs.With(new MissionsInfoRequester()),
                _panelsList = groupTabs,
                _radioButtonsGroup = tabs.With(new RadioButtonsGroup()),
            }
        );

        var picture = Picture(Icon.Map, Theme.Icon).Named("GroupPicture");
        var name = Heading("", Theme.BodyText).Named("GroupName");
        var progress = Quiet("0/0").Named("GroupProgress");
        var list = Column().Spaced(Theme.Tight).Named("Missions");
        // The order here is a contract with the indexes used for MissionsListPanel further down:
        // locked, finished, available, reward. Moving an entry without moving its index would draw
        // missions with the wrong row.
        var kinds = new[]
        {
            MissionRow("Locked", CompletionStatus.Locked),
            MissionRow("Done", CompletionStatus.Finished),
            MissionRow("Open", CompletionStatus.Available),
            MissionRow("Reward", CompletionStatus.RewardAvailable),
        };
        // The four patterns become children of the same column that their creators use as parent.
        list.Holding([.. kinds]);
        // Select is lazy, so ToArray is what makes the patterns go dark and the creators get added
        // here, once per kind. Reading the sequence again without it would add the creators a
        // second time.
        var creators = kinds
            .Select(kind =>
            {
                kind.SceneObject.SetActive(false);
                return list.With(
                    new MissionPanelsListCreator { template = kind, _parent = list.SceneObject.RectTransform }
                );
            })
            .ToArray();
        // Creators are matched by position, for example creators[2] comes from the "Open" row and
        // so serves the missions in progress.
        var missions = list.With(
            new MissionsListPanel
            {
                _lockedPanels = creators[0],
                _archivedPanels = creators[1],
                _inProgressPanels = creators[2],
                _rewardAvailablePanels = creators[3],
            }
        );
        // The filling gap between name and progress pushes the progress to the right edge. The
        // list sits in a scroll and the column fills the height left, so a long group scrolls and
        // does not push the squad row away.
        var details = Column(
                Row(picture, name, Node("Gap").Filling(), progress).Spaced(Theme.Tight).Aligned(Alignment.Center),
                Scroll(list)
            )
            .Spaced(Theme.Tight)
            .Named("Details")
            .FillingHeight();
        // The details column gets a requester of its own, apart from the one on the tab strip. The
        // mission list panel has to be built before this, as it is handed over here.
        details.With(
            new MissionGroupDetailsPanel
            {
                _requester = details.With(new MissionsInfoRequester()),
                _picture = new SpriteLoader { image = picture },
                _name = name,
                _progress = progress,
                _missionsListPanel = missions,
            }
        );

        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Map, Theme.Icon), Title("Missions"), refresh, close),
            false,
            1500,
            tabs,
            details,
            SquadRow()
        );
        panel.Width(1000);
        // The close button goes in twice, into the header above to be drawn and here so that the
        // screen knows it.
        var screen = ScreenKit.Screen(new MissionsScreen(), panel, veil: true, closesOnBack: true, close);
        // This must come last: it needs the canvas, taken from the finished screen, and the
        // picker's handler, found among the panel's children because SquadRow added it to its row.
        // The exclamation mark only quiets the compiler, so a missing handler would pass on as
        // null.
        SquadLayout.DrawPickerOver(
            panel.SceneObject.GetInChildren<PickTransportButtonHandler>()!,
            screen.SceneObject.Require<Canvas>()
        );
        return screen;
    }

    /// <summary>A group's tab: its name and finished share, and a sign for a reward waiting, a lock or all done.</summary>
    private static MissionGroupSummaryPanel GroupTab()
    {
        var label = Caption("Group", Theme.SmallText).Named("GroupName");
        var share = Caption("0/0", Theme.SmallestText, Theme.Quiet).Named("Finished");
        var sign = Picture(Icon.Exclamation, Theme.SmallIcon).Named("Sign");
        var words = Column(label, share).Spaced(0).Aligned(Alignment.Center);
        var button = Buttons.Button(Theme.Raised, sign, words).Named("GroupTab").Filling();
        var face = button.SceneObject.Find("Face")!.Require<Image>();
        // The normal colour repeats the one the button was built with, so an unpicked tab looks
        // the same before and after a transition. The picture is the button's "Face" child, not
        // the button's own object.
        var look = new Korvel.Ui.Transitions.ColorTransition
        {
            picture = face,
            duration = 0.15f,
            normal = Theme.Raised,
            enablePressedTransition = true,
            pressed = Theme.Accent.Darker(0.15f),
        };
        button.With(look);
        // The radio button drives the same transition instance that was added to the button, so
        // both act on one face.
        button.With(new RadioButton { _button = button, transitionHandlers = [look] });
        // Makes an event that sets the one shared sign. With an icon it sets the sprite, enables
        // the picture and switches its object on; with null it switches the object off. Switching
        // on again is needed because the sign may have been hidden by an earlier event.
        AuthoredEvent Shows(Sprite? icon) =>
            icon is null
                ? new AuthoredEvent().Add(sign, static s => s.SceneObject.SetActive(false))
                : new AuthoredEvent()
                    .Add(sign, s => (s.Sprite, s.Enabled) = (icon, true))
                    .Add(sign, static s => s.SceneObject.SetActive(true));
        // All five activators write to the same picture, so the last one raised decides what is
        // seen. If the reward event is followed by the lock event, the tab shows the lock.
        return button.With(
            new MissionGroupSummaryPanel
            {
                _groupNameText = label,
                _finishedMissionsText = share,
                _hasUntakenRewardSignActivator = Shows(Icon.Exclamation),
                _hasUnfinishedMissionsSignActivator = Shows(Icon.Map),
                _allMissionsCompletedSignActivator = Shows(Icon.Check),
                _noSignActivator = Shows(null),
                _lockedSignActivator = Shows(Icon.Lock),
            }
        );
    }

    /// <summary>One mission, drawn for where it stands: its name and words, its goal, its reward and, open, the squad's share.</summary>
    private static MissionPanel MissionRow(string kind, CompletionStatus status)
    {
        var name = Heading("", Theme.BodyText).Named("MissionName");
        var description = Text("", Theme.SmallText, Theme.Quiet).Named("MissionDescription");
        // Descriptions may run over several lines within the fixed row height.
        description.Wrap = true;
        var goalIcon = Picture(Icon.Power, Theme.SmallIcon);
        var bar = WidgetKit.StretchBar(BarWidth, Theme.Info);
        var goalText = Caption("0/0", Theme.SmallText);
        var goal = Row(goalIcon, bar, goalText).Spaced(6).Aligned(Alignment.Center).Named("Goal");
        var cash = Picture(Icon.Cash, Theme.SmallIcon);
        var amount = Heading("0", Theme.SmallText);
        var amountRow = Row(cash, amount).Spaced(4).Named("Amount");
        var income = Heading("0", Theme.SmallText);
        var incomeRow = Row(Picture(Icon.Income, Theme.SmallIcon), income).Spaced(4).Named("Income");
        var reward = Column(amountRow, incomeRow).Spaced(0).Named("Reward");
        var rarity = Picture(Icon.Card, Theme.Icon).Named("CardReward");
        var take = Buttons.Button(Theme.Confirm, Caption("Take")).Named("TakeReward");
        var bonus = Caption("+0%", Theme.SmallText, Theme.Accent).Named("Bonus");
        var right = Column(reward, rarity, take, bonus).Spaced(4).Aligned(Alignment.Center).Width(220);
        var squadText = Caption("", Theme.SmallText, Theme.Confirm).Named("SquadShare");
        var texts = Column(name, description, goal, squadText).Spaced(4).Filling();
        // Available has no arm of its own and takes the default, the raised plate with the map. A
        // status added later would look like an open mission until it is given an arm.
        var (plate, mark) = status switch
        {
            CompletionStatus.Locked => (Theme.Sunken, Icon.Lock),
            CompletionStatus.Finished => (Theme.Raised.Darker(0.2f), Icon.Check),
            CompletionStatus.RewardAvailable => (Theme.Accent.Darker(0.6f), Icon.Exclamation),
            _ => (Theme.Raised, Icon.Map),
        };
        // The open row is 40 higher than the others, 300 against 260, and is the one that keeps
        // its squad line on.
        var row = Row(Picture(mark, Theme.Icon), texts, right)
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Padded(new(Theme.Gap, Theme.Tight))
            .On(plate)
            .Named($"{kind}Mission")
            .Height(status == CompletionStatus.Available ? 300 : 260);
        // The row's single mission reference, passed to the MissionPanel at the end.
        var reference = row.With(new MissionInfoReference());
        Wire(name, new MissionName { _name = name });
        Wire(description, new MissionDescription { _description = description });
        Wire(
            goal,
            new MissionProgressBar
            {
                _progressBar = bar,
                _goalSubstanceIcon = goalIcon,
                _progressText = goalText,
            }
        );
        // The handler gets the two rows as well as their texts, so money and income can be handled
        // apart, each with its icon.
        Wire(
            reward,
            new MissionRewardInfo
            {
                _currencyText = amount,
                _incomeText = income,
                _currencyIcon = cash,
                _currencyParent = amountRow.SceneObject,
                _incomeParent = incomeRow.SceneObject,
            }
        );
        Wire(rarity, new MissionCardRewardInfo { _rarityIcon = rarity });
        Wire(take, new MissionRewardButton());
        // Wire has just put a MissionInfoRequester on this button, and the clicker picks up that
        // same one. Done the other way round, Get would run before the requester was there.
        take.With(
            new MissionRewardButtonClicker { Button = take, _missionInfoRequester = take.Get<MissionInfoRequester>() }
        );
        Wire(bonus, new MissionManagerEffect { _effectText = bonus });
        // The squad's share needs a second requester, for the squad, besides the mission one from
        // Wire. Rows of other kinds get neither, and their empty line is switched off.
        if (status == CompletionStatus.Available)
            Wire(
                squadText,
                new MissionProgressText
                {
                    _text = squadText,
                    _missionSquadRequester = squadText.With(new MissionSquadRequester()),
                }
            );
        else
            squadText.SceneObject.SetActive(false);
        return row.With(new MissionPanel { _missionInfoReference = reference });
    }

    /// <summary>The squad for the open mission: the vehicle, the seats and picked, the recruits' picking and the send.</summary>
    private static SceneComponent SquadRow()
    {
        // The picker comes with a handler that is not yet on any object here; it is added to the
        // row below, once the row exists.
        var picker = SquadLayout.TransportPicker(out var handler);
        var seats = Heading("0", Theme.BodyText);
        var picked = Heading("0", Theme.BodyText);
        var pick = Buttons
            .Button(Theme.Info, Picture(Icon.Recruits, Theme.SmallIcon), Caption("Pick recruits"))
            .Named("PickRecruits");
        var send = Buttons
            .Button(Theme.Confirm, Picture(Icon.Truck, Theme.SmallIcon), Caption("Send"))
            .Named("SendSquad");
        var counts = Column(
                Row(Picture(Icon.Recruit, Theme.SmallIcon), Quiet("Seats").Width(150), seats).Spaced(6),
                Row(Picture(Icon.Check, Theme.SmallIcon), Quiet("Picked").Width(150), picked).Spaced(6)
            )
            .Spaced(Theme.Tight);
        var row = Column(
                Row(Heading("Squad", Theme.BodyText), Node("Gap").Filling()).Aligned(Alignment.Center),
                Row(picker, counts).Spaced(Theme.Gap).Aligned(Alignment.Left),
                Row(pick, send).Spaced(Theme.Gap)
            )
            .Spaced(Theme.Tight)
            .On(Theme.Raised)
            .Padded(new(Theme.Gap, Theme.Tight))
            .Named("Squad");
        // Build later finds this handler by searching the panel's children, so it has to sit
        // somewhere under the squad row.
        row.SceneObject.Add(handler);
        SquadLayout.Squad(seats, seats.With(new SeatsAmountText { _amountText = seats }));
        SquadLayout.Squad(picked, picked.With(new RecruitsAmountText { _amountText = picked }));
        SquadLayout.Squad(pick, pick.With(new SquadButtonClicker { _button = pick }));
        // A second behaviour on the pick button, beside the clicker. Its two events do nothing but
        // turn the button's Interactable on and off; the button stays visible throughout.
        SquadLayout.Squad(
            pick,
            pick.With(
                new SelectRecruitsButtonView
                {
                    _onEnable = new AuthoredEvent().Add(pick, static b => b.Interactable = true),
                    _onDisable = new AuthoredEvent().Add(pick, static b => b.Interactable = false),
                }
            )
        );
        SquadLayout.Squad(send, send.With(new SendToMissionButton { _button = send }));
        // The send button starts dead and nothing in this layout wakes it. SendToMissionButton
        // holds the reference through which it can be changed.
        send.Interactable = false;
        return row;
    }

    /// <summary>
    /// Adds a fresh requester to the owner, hands it to the widget and then adds the widget to the
    /// same object. The requester is set first so that the widget never joins the scene without
    /// one. Calling this twice for one owner would leave two requesters on it.
    /// </summary>
    private static void Wire(SceneComponent owner, RequestedHandler<MissionInfo> widget)
    {
        widget._requester = owner.With(new MissionInfoRequester());
        owner.SceneObject.Add(widget);
    }
}
