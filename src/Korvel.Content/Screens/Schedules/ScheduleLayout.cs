/*
 * Builds the HUD pill with the clock and the running phase, and the schedule screen behind it,
 * wholly in code. Each builder makes its widgets first, then attaches a behaviour component whose
 * fields name those widgets, so a widget has to exist before the component that points at it. The
 * screen joins the hidden blocks from Block, a column of 24 hour labels and the line from Pointer.
 * The size constants are shared between these parts, which keeps blocks, hours and pointer on one
 * scale.
 */
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Screens.Schedules;
using Korvel.Services.Sprites;
using Korvel.Ui.Skins;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Schedules;

/// <summary>
/// The base's clock and the running phase at the top of the HUD, and the screen it opens: the recruits' day as a
/// timeline of coloured blocks with the hours beside it.
/// </summary>
public static class ScheduleLayout
{
    /// <summary>
    /// At 1224 units a day, an hour is 51 units tall. The hour column and the phases' area both
    /// take this height, so a change here rescales the two together.
    /// </summary>
    private const float DayHeight = 1224;
    private const float BlockWidth = 560;
    private const float HoursWidth = 130;
    /// <summary>
    /// The gap between phase blocks only. The hour column uses 0, because any gap there would make
    /// the 24 labels overrun the day's height.
    /// </summary>
    private const float Spacing = 6;

    /// <summary>More blocks than any day has phases; the ones not needed stay hidden.</summary>
    private const int Blocks = 10;

    public static CurrentSchedulePhasePanel HudPanel()
    {
        var icon = Picture(null, Theme.SmallIcon);
        var time = Heading("00h 00m", Theme.BodyText).Named("Clock");
        var bar = WidgetKit.WidthBar(220, Theme.Info);
        var info = Picture(Icon.Schedule, Theme.SmallIcon - 12);
        var pill = Pill(icon, Column(time, bar).Spaced(4), info)
            .Named("SchedulePhase")
            .Pinned(Alignment.TopRight, new(-Theme.Gap, -(Theme.Gap + 110)))
            .Fitted();
        // The whole pill is the click target, so the info picture inside it needs no button of its
        // own.
        var button = Buttons.Clickable(pill);
        return pill.With(
            new CurrentSchedulePhasePanel
            {
                _timeText = time,
                _phaseIconLoader = new SpriteLoader { image = icon },
                _phaseProgressBar = bar,
                _phaseProgressImage = bar.progressPicture,
                _scheduleScreenButton = button,
            }
        );
    }

    public static ScheduleScreen Screen()
    {
        var close = Panels.CloseButton();

        // Built once as an array, so the column and the panel's _allPanels hold the same blocks in
        // the same order.
        var blocks = Enumerable.Range(0, Blocks).Select(_ => Block()).ToArray();
        var column = Column([.. blocks.Select(block => block.SceneObject.RectTransform)])
            .Spaced(Spacing)
            .Named("Phases");
        column.ChildAlignment = Alignment.TopLeft;
        var phasesArea = Node("Day", column.Stretched()).Sized(BlockWidth, DayHeight);
        var phases = phasesArea.With(
            new SchedulePhasesPanel
            {
                _availableSpaceForPhases = phasesArea.SceneObject.RectTransform,
                _vertialLayout = column,
                _allPanels = blocks,
            }
        );

        // Twenty-four labels of 1224 / 24 = 51 units fill the day exactly. They all start as
        // 00:00, and the array runs from the top of the column down, so its index is the label's
        // row.
        var hours = Enumerable
            .Range(0, 24)
            .Select(_ => Text("00:00", Theme.SmallestText, Theme.Quiet).Height(DayHeight / 24))
            .ToArray();
        var hourColumn = Column([.. hours]).Spaced(0).Named("Hours").Stretched();
        var pointer = Pointer();
        // The area is 130 + 560 = 690 wide, not just as wide as the hours: the blocks take the
        // right-hand 560, and the pointer's line can run across them.
        var hoursArea = Node("Clock", hourColumn, pointer).Sized(HoursWidth + BlockWidth, DayHeight);
        var stamps = hoursArea.With(
            new ScheduleTimeStampsPanel
            {
                timeStampTexts = hours,
                currentTimePointer = pointer.SceneObject.RectTransform,
                timePointerArea = hoursArea.SceneObject.RectTransform,
            }
        );
        // The blocks sit right of the hours, under the pointer's line.
        phasesArea.Pinned(Alignment.TopRight);
        hoursArea.Holding(phasesArea);
        // Holding has just added the blocks' area after the pointer, so the pointer goes back to
        // the end of the siblings to be drawn over the blocks.
        pointer.SceneObject.Transform.SetAsLastSibling();

        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Schedule, Theme.Icon), Title("The recruits' day"), close),
            false,
            0,
            hoursArea
        );
        panel.Width(HoursWidth + BlockWidth + 2 * Theme.Margin);
        return ScreenKit.Screen(
            new ScheduleScreen { _phasesPanel = phases, _scheduleTimeStamps = stamps },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }

    private static SchedulePhasePanel Block()
    {
        var icon = Picture(null, Theme.SmallIcon - 12);
        var name = Text("Phase", Theme.SmallText).Filling();
        // The rim is an outline stretched over the block. It starts inactive, in step with the
        // first entry of the reactor below; the second entry turns the same object on, so the
        // order of the two entries matters.
        var rim = Outline(Theme.Accent, 12).Named("Running").Stretched();
        rim.SceneObject.SetActive(false);
        var block = Row(rim, icon, name).Padded(new(Theme.Tight, 0)).Spaced(Theme.Tight).Named("Block");
        block.Aligned(Alignment.Center);
        var plate = block.With(new Image { Color = Color.White, CornerRadius = 12 });
        var gradient = block.With(new TwoColorGradient { Direction = RectAxis.Vertical });
        block.Height(60).Width(BlockWidth);
        block.SceneObject.RectTransform.SizeDelta = new(BlockWidth, 60);
        var skins = block.With(
            new SkinSwitcher
            {
                reactors =
                [
                    block.With(
                        new ToggleSceneObjectSkinReactor
                        {
                            entries =
                            [
                                new() { sceneObject = rim.SceneObject, isActive = false },
                                new() { sceneObject = rim.SceneObject, isActive = true },
                            ],
                        }
                    ),
                ],
            }
        );
        _ = plate;
        var panel = block.With(
            new SchedulePhasePanel
            {
                phaseName = name,
                _phaseIconLoader = new SpriteLoader { image = icon },
                _phaseBackground = gradient,
                skinSwitcher = skins,
            }
        );
        // Hidden only once its components are attached; the block stays out of sight until
        // something activates it.
        block.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The line hangs from the top edge of its parent across the full width. Its left end is inset
    /// by 130 - 24 = 106, so it overlaps the hours slightly, and it reaches from 3 below the edge
    /// to 3 above, 6 units thick. With the pivot in the middle, the rect's position is the centre
    /// of the line.
    /// </summary>
    private static Image Pointer()
    {
        var line = Shape(Theme.Danger, 3).Named("Now");
        var rect = line.SceneObject.RectTransform;
        rect.SetAnchors(new(0, 1), new(1, 1));
        rect.Pivot = new(0.5f, 0.5f);
        rect.SetOffsets(new(HoursWidth - 24, -3), new(0, 3));
        return line;
    }
}
