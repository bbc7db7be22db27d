using Korvel.Content.Icons;
using Korvel.Content.Quests;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Screens.Notifications;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Screens.Combat;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Combat;

/// <summary>
/// What the HUD shows of an attack: the alert and the spawn timer under the gold, a banner while the dead come and while
/// the fight is on, and red edges that throb over both.
/// </summary>
public static class CombatHudLayout
{
    private const float EdgeDepth = 240;
    private const float BannerDepth = Theme.Gap + 420;

    /// <summary>The timers' column, in the upper right under the gold.</summary>
    public static (RectTransform Column, BuffsListPanel Panel) Buffs()
    {
        var spawn = Timer(Icon.Hourglass, "SpawnTimer", pressable: false);
        var alert = Timer(Icon.Alarm, "CombatAlert", pressable: true);
        // Under the gold, so the alarm's lesson points at it from below.
        TutorialHighlights.Guided(
            ((ButtonBuffPanel)alert.Panel)._button,
            TutorialHighlights.CombatAlert,
            TutorialHighlights.From.Below
        );
        var column = Column(alert.Piece, spawn.Piece)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.TopRight)
            .Named("Buffs")
            // Beside the store button, which stands at the same height along the right edge.
            .Pinned(Alignment.TopRight, new(-(2 * Theme.Gap + Theme.ButtonHeight), -(Theme.Gap + 256)))
            .Fitted();
        var panel = column.With(
            new BuffsListPanel
            {
                _spawnTimerPanel = spawn.Panel,
                _combatAlertPanel = (ButtonBuffPanel)alert.Panel,
                alarmSound = AudioContent.Ui("Alarm"),
            }
        );
        return (column.SceneObject.RectTransform, panel);
    }

    /// <summary>"The dead are coming", from the attack's start until the fight begins.</summary>
    public static CombatWarningPanel Warning()
    {
        var (banner, button) = Banner("Warning", Icon.Zombie, "The dead are coming!", Theme.Accent);
        return banner.With(new CombatWarningPanel { clickBtn = button });
    }

    /// <summary>"Under attack", while the fight is on.</summary>
    public static AlarmPanel Alarm()
    {
        var (banner, button) = Banner("Alarm", Icon.Alarm, "Under attack!", Theme.Danger);
        return banner.With(new AlarmPanel { clickBtn = button });
    }

    public static CombatWarningVignette WarningEdges()
    {
        var (root, pulse) = Edges("WarningEdges", Theme.Accent);
        return root.With(new CombatWarningVignette { pulse = pulse });
    }

    public static CombatVignette FightEdges()
    {
        var (root, pulse) = Edges("FightEdges", Theme.Danger);
        return root.With(new CombatVignette { pulse = pulse });
    }

    private static (HorizontalLayout Piece, BuffPanel Panel) Timer(Sprite icon, string name, bool pressable)
    {
        var picture = Picture(icon, Theme.SmallIcon);
        var time = Heading("00m 00s", Theme.BodyText).Named("Time");
        var back = Row(time).On(Theme.Sunken, 30).Padded(new(Theme.Tight, 0)).Named("TimeBack");
        var pill = Pill(picture, back).Named(name).Fitted();
        BuffPanel panel = pressable
            ? new ButtonBuffPanel
            {
                _button = Buttons.Clickable(pill),
                timerText = time,
                buffImage = picture,
                _timerBackground = back.SceneObject.Get<Image>(),
                _normalTimerColor = Theme.Text,
                _normalBackgroundColor = Theme.Sunken,
                _alertTimerColor = Theme.Text,
                _alertBackgroundColor = Theme.Danger,
            }
            : new BuffPanel
            {
                timerText = time,
                buffImage = picture,
                _timerBackground = back.SceneObject.Get<Image>(),
                _normalTimerColor = Theme.Text,
                _normalBackgroundColor = Theme.Sunken,
                _alertTimerColor = Theme.Text,
                _alertBackgroundColor = Theme.Danger,
            };
        pill.With(panel);
        pill.SceneObject.SetActive(false);
        return (pill, panel);
    }

    private static (HorizontalLayout Banner, Button Button) Banner(string name, Sprite icon, string text, Color color)
    {
        var banner = Row(
                Picture(icon, Theme.Icon),
                Heading(text, Theme.HeadingText, color),
                Picture(Icon.Locate, Theme.SmallIcon)
            )
            .On(Theme.Panel.WithAlpha(0.92f), 60)
            .Padded(new(Theme.Gap, Theme.Tight))
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named(name)
            .Pinned(Alignment.Top, new(0, -BannerDepth))
            .Fitted();
        banner.With(new BannerFit());
        var button = Buttons.Clickable(banner);
        banner.SceneObject.SetActive(false);
        return (banner, button);
    }

    private static (RectTransform Root, VignettePulse Pulse) Edges(string name, Color color)
    {
        var top = Edge("Top", color, Alignment.Top);
        var bottom = Edge("Bottom", color, Alignment.Bottom);
        var root = Node(name, top, bottom).Stretched();
        return (
            root,
            new VignettePulse
            {
                top = top,
                bottom = bottom,
                color = color.WithAlpha(0.8f),
                minAlpha = 0.15f,
            }
        );
    }

    private static Image Edge(string name, Color color, Alignment side)
    {
        var edge = Shape(color, 0).Named(name);
        edge.Softness = EdgeDepth / 3;
        var rect = edge.SceneObject.RectTransform;
        var atTop = side == Alignment.Top;
        rect.SetAnchors(new(0, atTop ? 1 : 0), new(1, atTop ? 1 : 0));
        // Half the strip lies past the edge, so that only its soft inner side shows.
        rect.SetOffsets(
            new(-EdgeDepth, atTop ? -EdgeDepth : -EdgeDepth / 2),
            new(EdgeDepth, atTop ? EdgeDepth / 2 : EdgeDepth)
        );
        edge.RaycastTarget = false;
        edge.Enabled = false;
        return edge;
    }

    /// <summary>A little over half the width of the wider banner, "The dead are coming!".</summary>
    private const float BannerHalfWidth = 370;

    /// <summary>
    /// In a wide window the banner hangs in the top middle, moved right where the window is too narrow for it to clear
    /// the notices. A tall window has its fight in the middle, where a tap on the banner brings it, and its notices
    /// under the calendar's column, so the banner stands low, above the quests' corner.
    /// </summary>
    private sealed class BannerFit : WindowFit
    {
        private const float NarrowRise = 5 * Theme.Gap + 2 * Theme.ButtonHeight + QuestsLayout.StripHeight;

        protected override void Fit(RectTransform rect)
        {
            if (!PanelFit.IsWindowWide)
            {
                rect.Pin(Alignment.Bottom, new(0, NarrowRise));
                return;
            }
            var clear = NotificationsLayout.WideRight + Theme.Gap + BannerHalfWidth - Screen.Width / 2;
            rect.Pin(Alignment.Top, new(MathF.Max(0, clear), -BannerDepth));
        }
    }
}
