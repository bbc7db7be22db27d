using Korvel.Content.Icons;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Screens.Agents;
using Korvel.Services.Sprites;
using Korvel.Ui.Progress;
using Korvel.Ui.Skins;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Agents;

/// <summary>The tiles of the mission map: a mission in its five looks, the two locations and the empty border.</summary>
public static class MissionHexLayout
{
    public const float Width = 220;
    public const float Height = Width * 0.866f;

    public static readonly Color Cash = Theme.Confirm;
    public static readonly Color Gold = Theme.Accent;
    public static readonly Color Card = Color.Hex("#9B6BE0");
    private static readonly Color Closed = Color.Hex("#3C4860");
    private static readonly Color Special = Color.Hex("#5B4A86");
    private static readonly Color Open = Color.Hex("#6C7E9C");
    private static readonly Color Started = Theme.Info;

    public static MissionHex Mission()
    {
        var (root, border) = Tile("MissionHex");
        var regular = RegularHidden();
        var special = SpecialHidden();
        var taken = RewardTaken();
        var ready = RewardReady();
        var progress = InProgress();
        root.Holding(regular, special, taken, ready, progress);
        return root.With(
            new MissionHex
            {
                _selectionBorder = border.SceneObject,
                clickSound = AudioContent.Ui(nameof(Sounds.SoundKit.HexTap)),
                _regularHiddenHexState = regular,
                _specialHiddenHexState = special,
                _rewardTakenHexState = taken,
                _rewardReadyHexState = ready,
                _inProgressHexState = progress,
            }
        );
    }

    public static LocationHex Location(string name, Color color)
    {
        var (root, border) = Tile(name);
        var face = Face(color);
        var icon = Picture(null, 96).Pinned(Alignment.Center);
        var locked = Picture(Icon.Lock, 64).Named("Locked").Pinned(Alignment.BottomRight, new(-22, 14));
        root.Holding(face, icon, locked);
        return root.With(
            new LocationHex
            {
                _selectionBorder = border.SceneObject,
                clickSound = AudioContent.Ui(nameof(Sounds.SoundKit.HexTap)),
                _centerIcon = new SpriteLoader { image = icon },
                _lockedImage = locked.SceneObject,
            }
        );
    }

    public static EmptyHex Empty()
    {
        var hex = Picture(Icon.Hex, Width).Named("EmptyHex").Sized(Width, Height);
        hex.PreserveAspect = false;
        hex.Color = Theme.Sunken.WithAlpha(0.55f);
        Bottom(hex.SceneObject.RectTransform);
        return hex.With(new EmptyHex());
    }

    /// <summary>The clickable base of a tile and the selection frame behind it.</summary>
    private static (Image Root, Image Border) Tile(string name)
    {
        var border = Picture(Icon.Hex, Width).Named("Selection").Stretched(new(-14, -12, -14, -12));
        border.PreserveAspect = false;
        border.Color = Theme.Accent;
        border.SceneObject.SetActive(false);
        var root = Picture(Icon.Hex, Width).Named(name).Sized(Width, Height).Holding(border);
        (root.PreserveAspect, root.RaycastTarget, root.Color) = (false, true, Theme.Sunken);
        Bottom(root.SceneObject.RectTransform);
        return (root, border);
    }

    // The placer measures positions from the content's lower left corner.
    private static void Bottom(RectTransform rect)
    {
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.Pivot = Vector2.Zero;
    }

    private static Image Face(Color color)
    {
        var face = Picture(Icon.Hex, Width).Named("Face").Stretched(new(6, 6, 6, 6));
        (face.PreserveAspect, face.Color) = (false, color);
        return face;
    }

    private static RegularHiddenMissionHexState RegularHidden()
    {
        var state = Face(Closed).Named("Hidden");
        var group = RewardGroup(56, false);
        var mark = Caption("?", Theme.TitleText, Theme.Quiet);
        state.Holding(Column(mark, group).Spaced(0).Aligned(Alignment.Center).Stretched(new(0, 20, 0, 20)));
        return state.With(new RegularHiddenMissionHexState { _rewardGroup = group });
    }

    private static SpecialHiddenMissionHexState SpecialHidden()
    {
        var state = Face(Special).Named("SpecialHidden");
        state.Holding(
            Picture(Icon.Star, 84).Pinned(Alignment.Center),
            Caption("?", Theme.HeadingText).Pinned(Alignment.Bottom, new(0, 18), new(80, 60))
        );
        return state.With(new SpecialHiddenMissionHexState());
    }

    private static RewardReadyHexState RewardReady()
    {
        var state = Face(Theme.Accent).Named("RewardReady");
        var gift = Picture(Icon.Gift, 96).Pinned(Alignment.Center, new(0, 14));
        WidgetKit.Pulsing(gift);
        var group = RewardGroup(48, false);
        group.SceneObject.RectTransform.Pin(Alignment.Bottom, new(0, 16), new(60, 60));
        state.Holding(gift, group);
        var skins = Skins(state, (state, [Theme.Accent, Color.Hex("#FFB020")]));
        return state.With(new RewardReadyHexState { _rewardGroup = group, _skinSwitcher = skins });
    }

    private static RewardTakenHexState RewardTaken()
    {
        var state = Face(Cash).Named("RewardTaken");
        var done = Picture(Icon.Done, 88).Pinned(Alignment.Center, new(0, 12));
        var group = RewardGroup(48, false);
        group.SceneObject.RectTransform.Pin(Alignment.Bottom, new(0, 16), new(60, 60));
        state.Holding(done, group);
        return state.With(
            new RewardTakenHexState
            {
                _backgroundImage = state,
                _moneyRewardColor = Cash.WithAlpha(0.85f),
                _goldRewardColor = Gold.WithAlpha(0.85f),
                _cardRewardColor = Card.WithAlpha(0.85f),
                _rewardGroup = group,
            }
        );
    }

    private static InProgressHexState InProgress()
    {
        var state = Face(Open).Named("InProgress");
        var stat = Picture(null, 64);
        var reward = RewardGroup(48, false);
        var rewardPlate = Shape(Cash, 30).Sized(64, 64).Holding(reward.Stretched(new(6)));
        var text = Caption("0", Theme.SmallText);
        var bar = WidgetKit.StretchBar(132, Theme.Confirm);
        bar.SceneObject.RectTransform.SetSize(RectAxis.Vertical, 16);
        var column = Column(Row(stat, rewardPlate).Spaced(6).Aligned(Alignment.Center), text, bar)
            .Spaced(4)
            .Aligned(Alignment.Center)
            .Stretched(new(30, 22, 30, 22));
        state.Holding(column);
        return state.With(
            new InProgressHexState
            {
                _statPanel = stat.With(StatPanel(stat)),
                _rewardGroup = reward,
                _rewardPanelImage = rewardPlate,
                _moneyColor = Cash,
                _goldColor = Gold,
                _cardColor = Card,
                _progressBar = bar,
                _progressText = text,
                _background = state,
                _startedColor = Started,
                _availableColor = Open,
            }
        );
    }

    public static MissionStatPanel StatPanel(Image icon) =>
        new()
        {
            _hp = SpriteSource.FromSprite(Icon.Health),
            _power = SpriteSource.FromSprite(Icon.Power),
            _speed = SpriteSource.FromSprite(Icon.Speed),
            _perception = SpriteSource.FromSprite(Icon.Perception),
            _icon = new SpriteLoader { image = icon },
        };

    public static MissionRewardGroup RewardGroup(float size, bool showIncome)
    {
        var icon = Picture(null, size);
        return icon.With(RewardIcons(new MissionRewardGroup { _showIncome = showIncome }, icon));
    }

    public static T RewardIcons<T>(T group, Image icon)
        where T : MissionRewardGroup
    {
        group._money = SpriteSource.FromSprite(Icon.Cash);
        group._gold = SpriteSource.FromSprite(Icon.Gold);
        group._card = SpriteSource.FromSprite(Icon.Card);
        group._rewardIcon = new SpriteLoader { image = icon };
        return group;
    }

    /// <summary>Numbered colours of one graphic: look 0, look 1.</summary>
    public static SkinSwitcher Skins(SceneComponent piece, params (Graphic Graphic, Color[] Colors)[] looks)
    {
        foreach (var (graphic, colors) in looks)
            piece.With(new ColorSkinReactor { graphic = graphic, colors = colors });
        return ScreenKit.Skinned(piece);
    }
}
