/*
 * Lays one of each kind of bar, text, plate, panel and loop on a single sheet and saves one
 * picture. Show first makes the widgets and pairs many of them with the value, index or palette
 * they are to show, then puts them on a canvas, and only then applies those pairs. The pills come
 * last, after the clock has run, because they need a finished layout. Localization must be ready
 * before any of this, since some of the texts go through it.
 */
using Korvel.Content.Icons;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using Korvel.Ui.Colors;
using Korvel.Ui.Elements;
using Korvel.Ui.Progress;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The kit's bars empty, part-way and full; countdowns of hours, seconds and none left; texts with and without their
/// icon and on coloured plates; plates and panels in each of their looks; and the loops that run while shown.
/// </summary>
internal sealed class BarsAndTextsPage : IGalleryPage
{
    private const float BarWidth = 312;
    private const float PlateHeight = 84;

    public void Show(Studio studio)
    {
        ServiceInitializer.OnBeforeSceneLoad();
        var starting = new LocalizationController().Initialize();
        studio.Advance(0.1);
        // The clock has run a little by now, so the start has had frames to work in. GetResult
        // waits for whatever is left and rethrows a failure here, before any widget is made.
        starting.GetAwaiter().GetResult();

        // Three calls the factory once for each bar, so these are three separate widgets with the
        // values 0, 0.35 and 1.
        var fills = Three(0.35f, () => WidgetKit.FillBar());
        // ToArray is needed here and in the pairs below. A bare Select would make new widgets each
        // time it is read, and the values would then go to bars that are not on the sheet.
        var pills = new[] { 0, 0.03f, 0.7f, 1 }.Select(value => (WidgetKit.PillBar(Theme.Accent), value)).ToArray();
        var stretched = Three(0.5f, () => WidgetKit.StretchBar(BarWidth, Theme.Danger));
        var eased = Three(0.8f, () => WidgetKit.WidthBar(BarWidth));
        // The first is two hours and five minutes, the second stays under a minute, and the last
        // has nothing left.
        var timers = new[] { new TimeSpan(2, 5, 0), TimeSpan.FromSeconds(59), TimeSpan.Zero }
            .Select(left => (WidgetKit.Timer(), left))
            .ToArray();
        var withIcon = WidgetKit.TextWithIcon(Icon.Clock);
        var textOnly = WidgetKit.TextWithIcon(Icon.Clock);
        var enough = WidgetKit.TextWithIconPanel(Icon.Energy);
        // The underscore is there because short is a C# keyword.
        var short_ = WidgetKit.TextWithIconPanel(Icon.Water);
        var spinner = WidgetKit.Spinning(Icon.Clock);
        var rocking = WidgetKit.Rocking(Icon.Gold);
        var pulsing = WidgetKit.Pulsing(Picture(Icon.Cash));
        var offer = Caption("Special offer").Named("Offer");
        var shimmer = WidgetKit.Shimmering(
            Row(offer).Aligned(Alignment.Center).On(Color.White).Sized(420, Theme.ButtonHeight),
            Theme.Accent,
            Theme.Danger
        );

        TwoColorData[] rarities = [new(Theme.Info, Theme.Info.Darker(0.4f)), new(Theme.Accent, Theme.Danger)];
        Gradient[] bands =
        [
            new((0, Theme.Confirm), (0.5f, Theme.Info), (1, Theme.Confirm)),
            new((0, Theme.Danger), (0.5f, Theme.Accent), (1, Theme.Danger)),
        ];
        // Each plate is paired with the index it will show, so two plates given the same colours
        // come out different.
        var gradients = new[] { 0, 1 }
            .Select(look => (WidgetKit.GradientPlate(rarities).Height(PlateHeight), look))
            .ToArray();
        var banded = new[] { 0, 1 }.Select(look => (WidgetKit.BandedPlate(bands).Height(PlateHeight), look)).ToArray();
        var palettes = new PanelWithShadowAndEdgeColors[]
        {
            new(Theme.Raised, Theme.Sunken, Theme.Neutral),
            new(Theme.Confirm.Darker(0.35f), Theme.Confirm.Darker(0.6f), Theme.Accent),
            new(Theme.Danger.Darker(0.35f), Theme.Danger.Darker(0.6f), Theme.Accent),
        };
        // The edge is on for palettes 0 and 1 and off for 2, so the third palette's edge colour
        // has no edge to show on.
        var panels = palettes
            .Select((colors, i) => (WidgetKit.ShadowedPanel(edge: i < 2).Height(PlateHeight), colors))
            .ToArray();

        // The captions state the values set above and below as plain text, so a changed value
        // needs its caption changed too.
        var sheet = GallerySheet.Of(
            Quiet("Fill bars: empty, 35%, full"),
            EvenRow([.. fills.Select(bar => bar.Bar)]),
            Quiet("Pill bars: empty, 3%, 70%, full"),
            EvenRow([.. pills.Select(pill => pill.Item1)]),
            Quiet("Stretched bars: empty, 50%, full"),
            Row([.. stretched.Select(bar => bar.Bar)]).Spaced(Theme.Tight),
            Quiet("Eased bars: empty, 80%, full"),
            Row([.. eased.Select(bar => bar.Bar)]).Spaced(Theme.Tight),
            Quiet("Countdowns: hours, seconds, run out"),
            EvenRow([.. timers.Select(timer => timer.Item1)]),
            Quiet("Texts: with their icon, alone; enough, short"),
            EvenRow(withIcon, textOnly),
            EvenRow(enough, short_),
            Quiet("Plates by index: two colours 0, 1; many stops 0, 1"),
            EvenRow([.. gradients.Select(plate => plate.Item1), .. banded.Select(plate => plate.Item1)]),
            Quiet("Panels: plain, green edged, red without edge"),
            EvenRow([.. panels.Select(panel => panel.Item1)]),
            Quiet("Loops while shown: spin, rock, pulse, shimmer"),
            Row(spinner, rocking, pulsing, shimmer).Aligned(Alignment.Center)
        );
        Widgets.ScreenCanvas().Holding(sheet);

        // The three groups share one tuple type and can be joined in one loop; the pills are left
        // out because they have to wait for the layout.
        foreach (var (bar, value) in fills.Concat(stretched).Concat(eased))
            bar.SetValue(value);
        foreach (var (plate, look) in gradients)
            plate.SetColorByIndex(look);
        foreach (var (plate, look) in banded)
            plate.SetColorByIndex(look);
        foreach (var (panel, colors) in panels)
            panel.SetColors(colors);
        foreach (var (timer, left) in timers)
            timer.SetTime(left);
        withIcon.SetupTextAndIcon("Ready in 4m", Icon.Clock, false);
        textOnly.SetupOnlyText("Ready now", true);
        // Energy at 12 of 20 takes panel colour 0 for enough, and water at 21 of 20 takes colour 1
        // for short. The page picks the index itself; nothing here compares the numbers.
        enough.SetupLocalizeTextAndIcon(TextKit.Own("{gallery.energy}", "Energy 12/20"), Icon.Energy, false);
        enough.SetupPanelColorByIndex(0);
        short_.SetupLocalizeTextAndIcon(TextKit.Own("{gallery.water}", "Water 21/20"), Icon.Water, false);
        short_.SetupPanelColorByIndex(1);
        // The array's type is spelled out so that all four can be started through their common
        // base.
        foreach (var loop in new TweenElement[] { spinner, rocking, pulsing, shimmer })
            loop.Show(null);
        studio.Advance(0.3);
        // A pill knows its length only once laid out.
        foreach (var (pill, value) in pills)
            pill.SetValue(value);
        // Gives the pills 0.6 seconds after their values are set. The eased bars and the loops
        // have had 0.9 by the time of the picture.
        studio.Advance(0.6);
        studio.Save();
    }

    /// <summary>Bars of a kind empty, at <paramref name="partWay"/> and full.</summary>
    private static (ProgressBar Bar, float Value)[] Three(float partWay, Func<ProgressBar> make) =>
        [(make(), 0), (make(), partWay), (make(), 1)];
}
