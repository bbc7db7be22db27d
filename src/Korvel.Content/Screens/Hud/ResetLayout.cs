/*
 * Builds the three-step screen that wipes the base. Build collects one window per step from
 * HoldWindow, SlideWindow and SwitchesWindow, and gives the same array to the panel and to
 * ResetScreen. Each step gets its frame and its way out from Window, adds its own DialogueWindow
 * to that frame, and passes it through Answered, which ties the way out to it. That order matters,
 * for the button exists before the component it must answer to.
 */
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using Korvel.Ui.Progress;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Hud;

/// <summary>
/// The bomb's question, asked three times: hold a button while a gauge climbs, slide the fuse while its lamps light,
/// then throw three switches. "Keep my base" and Esc leave at any step.
/// </summary>
public static class ResetLayout
{
    /// <summary>
    /// Sets the time the button must be held and also the number in the text under it, so the two
    /// agree. The text drops fractions: 3.4 would still read 3.
    /// </summary>
    public const float HoldSeconds = 3;
    public const float SwitchesDelay = 2;
    /// <summary>
    /// Both the caption and the node's name in each step, so rewording it renames the nodes as
    /// well.
    /// </summary>
    public const string Keep = "Keep my base";
    public const string Hold = "Hold to arm";

    private const float Dial = 260;
    private const int Lamps = 6;

    public static ResetScreen Build()
    {
        // The array's order is the order in which the panel holds the steps, and it must match the
        // "Step 1 of 3" captions, which are written by hand in each window.
        var windows = new DialogueWindow[] { HoldWindow(), SlideWindow(), SwitchesWindow() };
        var panel = Panels.Framed(Panels.Header(Picture(Icon.Warning), Title("Start over")), false, 0, [.. windows]);
        return ScreenKit.Screen(new ResetScreen { _dialogueWindows = windows }, panel, veil: true);
    }

    private static PushButtonDialogueWindow HoldWindow()
    {
        var hold = Buttons.Button(Theme.Danger, Heading(Hold).Centered()).Named(Hold).Width(520);
        var (gauge, hand) = Gauge();
        var bar = WidgetKit.FillBar(Theme.Danger).Width(520);
        var window = Window(
            "Step 1 of 3",
            "The bomb throws away all you have built: rooms, recruits, staff, cash, quests and missions, and a new "
                + "game begins. Your gold, your cards and your time played are kept.",
            out var keep,
            Row(Spacer(), gauge, Spacer()),
            Row(Spacer(), bar, Spacer()),
            Row(Spacer(), hold, Spacer()),
            Quiet($"Hold the button down for {HoldSeconds:0} seconds.").Centered()
        );
        // The calls run from the inside out: clock bar, composite bar, window component, then the
        // way out. One progress value thus reaches both the needle and the flat bar through the
        // composite. The middle of 80 and -80 is 0, the upright position in which Gauge builds the
        // needle.
        return Answered(
            window.With(
                new PushButtonDialogueWindow
                {
                    _button = hold,
                    _timeToPushToComplete = HoldSeconds,
                    _progressBar = window.With(
                        new CompositeProgressBar
                        {
                            _bars =
                            [
                                window.With(
                                    new ClockProgressBar
                                    {
                                        _hand = hand,
                                        _startAngle = 80,
                                        _endAngle = -80,
                                    }
                                ),
                                bar,
                            ],
                        }
                    ),
                }
            ),
            keep
        );
    }

    private static SliderDialogueWindow SlideWindow()
    {
        var slider = Buttons.Slider(Theme.Danger).Named("Fuse").Width(760);
        // ToArray is needed because the lamps are read twice, for the row and for the sectors. A
        // lazy query would build a second set, and the sectors would light lamps that are not in
        // the row. The radius of 21 is the socket's 30 less the inset of 9.
        var lamps = Enumerable
            .Range(0, Lamps)
            .Select(_ => Shape(Theme.Danger, 21).Stretched(new(9)).Hidden())
            .ToArray();
        var row = Row([.. lamps.Select(lamp => Shape(Theme.Sunken, 30).Holding(lamp).Sized(60, 60))]).Spaced(Theme.Gap);
        var window = Window(
            "Step 2 of 3",
            "Sure? Everything you built will be gone. Slide the fuse all the way to the right to light it.",
            out var keep,
            Row(Spacer(), row, Spacer()),
            Row(Spacer(), slider, Spacer())
        );
        var sectors = window.With(
            new SectorsEnablerProgressBar { _sectorOffset = 1, _sectors = [.. lamps.Select(lamp => lamp.SceneObject)] }
        );
        return Answered(window.With(new SliderDialogueWindow { _slider = slider, _progressBar = sectors }), keep);
    }

    private static TumblersDialogueWindow SwitchesWindow()
    {
        // Made into an array for the same reason as the lamps: the toggles in the row must be the
        // very ones the window watches.
        var switches = new[] { "Power", "Fuse", "Detonator" }.Select(name => ChoiceKit.Toggle(name)).ToArray();
        var window = Window(
            "Step 3 of 3",
            $"Last chance. Throw all three switches: the base goes up {SwitchesDelay:0} seconds after the last one.",
            out var keep,
            EvenRow([.. switches.Select(toggle => (SceneComponent)toggle._button!)]).Spaced(Theme.Gap)
        );
        return Answered(window.With(new TumblersDialogueWindow { _toggles = switches, _delay = SwitchesDelay }), keep);
    }

    /// <summary>A step of the chain: which step, what it asks, its controls, and the way out.</summary>
    private static VerticalLayout Window(string step, string text, out Button keep, params SceneComponent[] controls)
    {
        // Handed out because the button must be laid out here, while the window it answers to is
        // attached by the caller afterwards.
        keep = Buttons.Button(Theme.Confirm, Heading(Keep).Centered()).Named(Keep).Filling();
        return Column([
                Heading(step, Theme.BodyText, Theme.Danger).Centered(),
                Text(text).Centered(),
                .. controls,
                Row(keep),
            ])
            .Spaced(Theme.Gap)
            .Named(step);
    }

    /// <summary>
    /// Generic so that a step keeps its own type on the way through; it returns the window it was
    /// given.
    /// </summary>
    private static T Answered<T>(T window, Button keep)
        where T : DialogueWindow
    {
        window.With(new DialogueWindowButton { _button = keep, _dialogueWindow = window });
        return window;
    }

    /// <summary>A half dial from cold to hot, and the pivot of its needle.</summary>
    private static (RectTransform Gauge, RectTransform Hand) Gauge()
    {
        // The needle is 260 / 2 - 30 = 100 long and starts 12 below the pivot, so its tip reaches
        // 88 from the centre, well inside the dial's radius of 130.
        var needle = Shape(Theme.Text, 6).Pinned(Alignment.Bottom, new(0, -12), new(12, Dial / 2 - 30));
        // A node without size at the dial's centre: turning it swings the needle around that
        // point.
        var hand = Node("Hand", needle).Pinned(Alignment.Center, default, Vector2.Zero);
        var hub = Shape(Theme.Text, 21).Pinned(Alignment.Center, default, new(42, 42));
        var hot = Shape(Theme.Danger.WithAlpha(0.6f), 18).Pinned(Alignment.TopRight, new(-30, -54), new(36, 36));
        var cold = Shape(Theme.Confirm.WithAlpha(0.6f), 18).Pinned(Alignment.TopLeft, new(30, -54), new(36, 36));
        // The hub comes after the hand so that it covers the needle's foot; its radius of 21 hides
        // the 12 units below the pivot.
        var face = Shape(Theme.Sunken, Dial / 2).Holding(cold, hot, hand, hub).Sized(Dial, Dial).Named("Gauge");
        return (face.RectTransform, hand);
    }
}
