using Korvel.Content.Icons;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Screens.Agents;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;
using Korvel.Ui.Progress;
using Korvel.Ui.Skins;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Agents;

/// <summary>The mission map: the hexes in a scroll view, the selected hex's panel below, and the party selection over both.</summary>
public static class MissionMapLayout
{
    private const float BottomHeight = 330;

    public static MissionMapScreen Build()
    {
        var close = Panels.CloseButton();
        var party = PartySelectionLayout.Build();
        var bottom = BottomPanel(party);
        var map = Map(bottom);
        var body = Node(
                "MapBody",
                map.SceneObject.RectTransform,
                bottom.SceneObject.RectTransform,
                party.SceneObject.RectTransform
            )
            .FillingHeight();
        body.SceneObject.Add(new MissionGuide { map = map, party = party });
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Map, Theme.Icon), Title("Missions"), close),
            false,
            Panels.Tall,
            body
        );
        return ScreenKit.Screen(
            new MissionMapScreen { _partySelectionScreen = party, uiElements = [map] },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }

    private static MissionMap Map(MissionMapBottomPanel bottom)
    {
        var content = Node("Hexes");
        content.SetAnchors(Vector2.Zero, Vector2.Zero);
        content.Pivot = Vector2.Zero;
        var templates = Node("Templates", MissionHexLayout.Mission(), MissionHexLayout.Empty()).Hidden();
        var start = MissionHexLayout.Location("StartHex", Theme.Confirm.WithAlpha(0.9f));
        var finish = MissionHexLayout.Location("FinishHex", Color.Hex("#8A6D4B"));
        content.Holding(start, finish);
        var viewport = Node("Viewport", content).Stretched();
        viewport.With(new RectMask { CornerRadius = Theme.Radius });
        var scroll = Node("MapScroll", viewport, templates)
            .With(
                new ScrollView
                {
                    Content = content,
                    Viewport = viewport,
                    Horizontal = true,
                    Vertical = true,
                }
            );
        var rect = scroll.SceneObject.RectTransform;
        rect.Stretch(new(0, 0, 0, BottomHeight + Theme.Gap));
        var ground = Shape(Color.Hex("#1B2230"), Theme.Radius).Named("Ground").Stretched();
        rect.Holding(ground);
        ground.Transform.SetAsFirstSibling();
        var generator = scroll.With(
            new HexGenerator
            {
                _missionHexTemplate = templates.SceneObject.GetInChildren<MissionHex>(includeInactive: true)!,
                _emptyHexTemplate = templates.SceneObject.GetInChildren<EmptyHex>(includeInactive: true)!,
                _root = content,
                _startLocationHex = start,
                _finishLocationHex = finish,
            }
        );
        var placer = scroll.With(
            new HexPlacer
            {
                _content = content,
                _offset = 8,
                _borderWidth = new(2 * (8 + MissionHexLayout.Width * 0.75f), 90),
            }
        );
        return scroll.With(
            new MissionMap
            {
                _missionMapBottomPanel = bottom,
                _scrollRect = scroll,
                _scrollContent = content,
                _scrollDuration = 0.6f,
                _hexGenerator = generator,
                _hexPlacer = placer,
                _mapGenerator = scroll.With(
                    new MapGenerator
                    {
                        _hexSize = new(MissionHexLayout.Width, MissionHexLayout.Height),
                        _root = content,
                    }
                ),
            }
        );
    }

    private static MissionMapBottomPanel BottomPanel(PartySelectionScreen party)
    {
        var noHangar = NoHangar();
        var progress = InProgress();
        var location = Location();
        var regular = RegularHidden();
        var special = SpecialHidden();
        var taken = RewardTaken();
        var root = Node("BottomPanel", noHangar, progress, location, regular, special, taken);
        var rect = root.SceneObject.RectTransform;
        rect.SetAnchors(Vector2.Zero, new(1, 0));
        (rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (new(0.5f, 0), new(0, BottomHeight), Vector2.Zero);
        return root.With(
            new MissionMapBottomPanel
            {
                _noHangarPanelState = noHangar,
                _inProgressMissionPanelState = progress,
                _locationPanelState = location,
                _regularHiddenHexPanelState = regular,
                _specialHiddenHexPanelState = special,
                _rewardTakenPanelState = taken,
                _partySelectionScreen = party,
            }
        );
    }

    private static VerticalLayout Plate(string name, params SceneComponent?[] children) =>
        Card(children).Named(name).Stretched().Hidden();

    private static NoHangarPanelState NoHangar()
    {
        var button = Buttons
            .Button(Theme.Confirm, Picture(Icon.Truck, Theme.SmallIcon), Caption("To the hangar"))
            .Named("ToHangar")
            .Width(480);
        var plate = Plate(
            "NoHangar",
            // One line of words, so that the heading keeps its size above the button's row.
            Heading("No vehicle yet"),
            Text("Build the hangar to send out your first party.", Theme.SmallText, Theme.Quiet),
            Row(Node("Gap").Filling(), button).Aligned(Alignment.Center)
        );
        return plate.With(new NoHangarPanelState { _toHangarButton = button });
    }

    private static InProgressMissionPanelState InProgress()
    {
        var statBack = Picture(null, Theme.Icon);
        var statIcon = Picture(null, Theme.SmallIcon).Pinned(Alignment.Center);
        statBack.Holding(statIcon);
        var title = Heading("Mission");
        var bar = WidgetKit.StretchBar(520, Theme.Confirm);
        var barIcon = Picture(Icon.Flag, Theme.SmallIcon);
        var text = Heading("0", Theme.BodyText);
        var reward = RewardWithValues(Theme.SmallIcon);
        var caption = Caption("Send a party");
        var buttonIcon = Picture(Icon.Truck, Theme.SmallIcon);
        var button = Buttons.Button(Theme.Confirm, buttonIcon, caption).Named("MissionButton").Width(420);
        button.With(
            new LocalizationSkinReactor { text = caption, localizableTexts = [new("Send a party"), new("Take reward")] }
        );
        button.With(new ImageSkinReactor { picture = buttonIcon, sprites = [Icon.Truck, Icon.Gift] });
        var switcher = ScreenKit.Skinned(button);
        var panel = Plate(
            "InProgress",
            Row(
                    statBack,
                    // The figure stands before the bar, clear of the quest's arrow on the button below its end.
                    Column(title, Row(barIcon, text, bar).Spaced(Theme.Tight).Aligned(Alignment.Center))
                        .Spaced(6)
                        .Filling()
                )
                .Spaced(Theme.Gap)
                .Aligned(Alignment.Center),
            Row(Text("Reward", Theme.SmallText, Theme.Quiet), reward.Root, Node("Gap").Filling(), button)
                .Spaced(Theme.Tight)
                .Aligned(Alignment.Center)
        );
        return panel.With(
            new InProgressMissionPanelState
            {
                _progressBar = bar,
                _missionRewardGroup = reward.Group,
                _progressText = text,
                _progressImage = barIcon,
                _maxProgressImage = Icon.Done,
                _inProgressImage = Icon.Flag,
                _statIcon = statIcon,
                _statIconBackground = statBack,
                _button = button,
                _buttonSkinSwitcher = switcher,
                rewardSound = AudioContent.Ui(nameof(Sounds.SoundKit.MissionReward)),
                clickSound = AudioContent.Ui(nameof(Sounds.SoundKit.MissionClick)),
            }
        );
    }

    private static LocationPanelState Location()
    {
        var icon = Picture(null, Theme.LargeIcon);
        var here = Picture(Icon.Base, Theme.SmallIcon).Named("Here");
        var description = Text("", Theme.BodyText).Filling();
        var relocate = Buttons
            .Button(Theme.Confirm, Picture(Icon.Relocate, Theme.SmallIcon), Caption("Bases"))
            .Named("Relocation");
        var panel = Plate(
            "Location",
            Row(icon, Column(Row(here, Heading("Base")).Spaced(Theme.Tight), description).Spaced(6).Filling(), relocate)
                .Spaced(Theme.Gap)
                .Aligned(Alignment.Center)
        );
        return panel.With(
            new LocationPanelState
            {
                _centerImage = here.SceneObject,
                _relocationButton = relocate,
                _centerIcons = [new SpriteLoader { image = icon }],
                _description = description,
                _currentCenterText = new("Your base. Send parties to the hexes around it."),
                _nextCenterText = new("The way to the next base is open."),
                _toUnlockText = new("Finish the missions next to it to open the way to the next base."),
                _fakeCenterText = new("Nobody knows what lies beyond."),
            }
        );
    }

    private static RegularHiddenHexPanelState RegularHidden()
    {
        var reward = RewardWithValues(Theme.SmallIcon);
        var panel = Plate(
            "Hidden",
            Heading("Unexplored"),
            Text("Finish a mission next to it to reveal this one.", Theme.SmallText, Theme.Quiet),
            Row(Text("Reward", Theme.SmallText, Theme.Quiet), reward.Root).Spaced(Theme.Tight).Aligned(Alignment.Center)
        );
        return panel.With(new RegularHiddenHexPanelState { _missionRewardGroup = reward.Group });
    }

    private static SpecialHiddenHexPanel SpecialHidden()
    {
        var panel = Plate(
            "SpecialHidden",
            Row(Picture(Icon.Star, Theme.Icon), Heading("A special mission"))
                .Spaced(Theme.Gap)
                .Aligned(Alignment.Center),
            Text(
                "Something valuable waits here. Finish a mission next to it to find out what.",
                Theme.SmallText,
                Theme.Quiet
            )
        );
        return panel.With(new SpecialHiddenHexPanel());
    }

    private static RewardTakenPanelState RewardTaken()
    {
        var reward = MissionHexLayout.RewardGroup(Theme.SmallIcon, false);
        var statBack = Picture(null, Theme.SmallIcon);
        var statIcon = Picture(null, 44).Pinned(Alignment.Center);
        statBack.Holding(statIcon);
        var badge = Row(
                Picture(Icon.Done, Theme.SmallIcon),
                Heading("Done", Theme.BodyText, Theme.Confirm),
                statBack,
                reward
            )
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .On(Theme.Sunken, 40)
            .Padded(new(Theme.Gap, 6))
            .Named("RewardTaken")
            .Pinned(Alignment.TopRight, new(-Theme.Gap, -Theme.Tight))
            .Fitted()
            .Hidden();
        return badge.With(
            new RewardTakenPanelState
            {
                _missionRewardGroup = reward,
                _statIcon = statIcon,
                _statIconBackground = statBack,
            }
        );
    }

    private static (HorizontalLayout Root, MissionRewardGroupWithValues Group) RewardWithValues(float size)
    {
        var icon = Picture(null, size);
        var value = Heading("0", Theme.BodyText);
        var incomeValue = Heading("+0", Theme.SmallText, Theme.Confirm);
        var income = Row(
                Picture(Icon.Income, Theme.SmallIcon - 12),
                incomeValue,
                Text("/h", Theme.SmallText, Theme.Quiet)
            )
            .Spaced(4)
            .Named("Income");
        var root = Row(icon, value, income).Spaced(Theme.Tight).Aligned(Alignment.Center);
        var group = root.With(
            MissionHexLayout.RewardIcons(
                new MissionRewardGroupWithValues
                {
                    _rewardValue = value,
                    _incomeValue = incomeValue,
                    _income = income.SceneObject,
                    _showIncome = true,
                },
                icon
            )
        );
        return (root, group);
    }
}
