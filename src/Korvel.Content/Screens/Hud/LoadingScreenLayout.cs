/*
 * Builds the loading screen in two forms from one shared picture. Both Build and Still start with
 * Look, which lays out the nodes and hands back the pieces that get filled in later. Build then
 * attaches the behaviours to those pieces: the bar's, the panel that holds tips, caption and
 * version, and last the screen that lists the panel. Still attaches only a canvas and sets the
 * caption itself, so the two forms look alike as long as their shapes come from Look.
 */
using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Ui.Progress;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Hud;

/// <summary>The loading screen: the name of the game, a bar that fills, a caption, a tip and the version.</summary>
public static class LoadingScreenLayout
{
    public const string Key = "Ui/LoadingScreen";

    public static SceneObject Build()
    {
        // Each call makes fresh nodes, so the result of Build and the result of Still share no
        // objects.
        var look = Look();
        // Two behaviours sit on the same bar node: the inner one owns the fill picture, and the
        // outer one holds the inner as its progress along with the speed.
        var progress = look.Bar.With(
            new LoadingProgressPanel
            {
                speed = SetLoadingState.RegularLoadingSpeed,
                progress = look.Bar.With(new FillImageProgressBar { progressPicture = look.Fill }),
            }
        );
        var panel = look.Root.With(
            new LoadingPanel
            {
                _tips = Tips(),
                _tipText = look.Tip,
                _versionText = look.Version,
                progress = progress,
                _progressBarMessage = Said("loading.caption", "Loading…"),
                loadingText = look.Caption,
            }
        );
        var screen = look.Root.With(new LoadingScreen());
        screen.uiElements.Add(panel);
        return look.Root.SceneObject;
    }

    /// <summary>
    /// The loading screen as it first shows, on a canvas of its own and with nothing that runs: for the window to draw
    /// before the game has loaded what the real one needs.
    /// </summary>
    public static SceneObject Still()
    {
        var look = Look();
        // No LoadingPanel is attached here to supply the caption, so it is written directly. The
        // wording repeats the text given for "loading.caption" in Build; change both together.
        look.Caption.Text = "Loading…";
        var root = Node("First look", look.Root).Stretched();
        root.With(new Canvas { SortingOrder = 1000 });
        return root.SceneObject;
    }

    private static LoadingLook Look()
    {
        // The fill is stretched over the whole bar and revealed from the left by its fill amount,
        // so 0 shows an empty bar without changing any size.
        var fill = Shape(Theme.Accent, Theme.Radius).Named("Fill").Stretched();
        (fill.Fill, fill.FillAmount) = (ImageFill.FromLeft, 0);
        var bar = Node("Bar", Shape(Theme.Sunken, Theme.Radius).Named("Track").Stretched(), fill).Height(36);

        var caption = Heading("", Theme.HeadingText).Centered();
        var tip = Text("", Theme.BodyText, Theme.Quiet).Centered();
        var version = Quiet().Centered();
        var title = Heading("KORVEL", 150, Theme.Accent).Centered().Height(180);

        var column = Column(Spacer(), title, Spacer(), caption, bar, tip.Height(140), version)
            .Spaced(Theme.Gap)
            .Padded(new(120, 120, 120, 90))
            .Stretched();
        var root = Node("LoadingScreen", Shape(Theme.Panel, 0).Named("Backdrop").Stretched(), column).Stretched();
        return new(root, bar, fill, caption, tip, version);
    }

    private readonly record struct LoadingLook(
        RectTransform Root,
        RectTransform Bar,
        Image Fill,
        Label Caption,
        Label Tip,
        Label Version
    );

    private static LoadingTips Tips() =>
        new()
        {
            Name = "LoadingTips",
            tips =
            [
                Said("loading.tip.food", "Recruits who go hungry train badly. Keep the kitchen busy."),
                Said("loading.tip.fence", "Zombies come at night. Towers on the fence buy your soldiers time."),
                Said("loading.tip.beds", "A full infirmary sends the wounded back to training sooner."),
                Said("loading.tip.save", "Your base is saved as you play. Close the window at any time."),
            ],
        };

    /// <summary>
    /// Pairs a key with its text in place and marks the key as a new definition, so each key used
    /// here should be distinct.
    /// </summary>
    private static LocalizableText Said(string key, string text) =>
        new()
        {
            defineNewKey = true,
            localizationKey = key,
            tempValue = text,
        };
}
