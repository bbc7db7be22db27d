/*
 * Builds the stash offer's popup, its explaining page and two buttons that share one private
 * builder. Looks that depend on the stage are given as lists in which the first entry is for a
 * stash short of the minimum, the second for a buyable one and the third for a full one. Reactors
 * on the widgets hold these lists, and a skin switcher gathers the reactors, so changing the stage
 * in one place changes texts, colours and visibility together. Every such list must keep the same
 * order and length. Descriptive texts come from the stash configuration, while numbers and times
 * start as placeholders that the components refer to.
 */
using Korvel.Content.Ui;
using Korvel.Offers.Stash;
using Korvel.Screens.Offers;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;
using Korvel.Shell.Effects;
using Korvel.Ui.Skins;
using static Korvel.Content.Ui.UiKit;
using Icon = Korvel.Content.Icons.Icon;

namespace Korvel.Content.Screens.Offers;

/// <summary>
/// The stash offer's popup and the page that explains it, and its button on the HUD and on the quests screen. Its
/// looks go by stage: still short of the minimum, buyable, full.
/// </summary>
public static class StashLayout
{
    /// <summary>
    /// The bar, its scale and the contribution text share this width, and the minimum mark's place
    /// is worked out from it.
    /// </summary>
    private const float BarWidth = 760;

    /// <summary>The bar's place for the minimum, as the popup works it out.</summary>
    private const float MinimumAt = 0.6f;

    /// <summary>
    /// Widgets come first, then their reactors, then the switcher that collects those reactors, and
    /// last the screen that refers to them all. Keep that order when adding a widget whose look
    /// depends on the stage.
    /// </summary>
    public static ReradOdurizPopup Popup(ReradOdurizConfig stash)
    {
        var close = Panels.CloseButton();
        var info = Buttons.IconButton(Icon.Info, Theme.Info, 102).Named("Info");
        var sack = Picture(Icon.Stash, 220).Named("Sack");
        var current = Heading("0", Theme.TitleText).Named("StashAmount");
        var amount = Row(Picture(Icon.Gold, Theme.Icon), current).Spaced(Theme.Tight).Aligned(Alignment.Center);
        var contribute = Localized(Text().Centered().Width(BarWidth), stash.ContributeDescription);

        var bar = WidgetKit.StretchBar(BarWidth, Theme.Confirm);
        // The bar's usable length is its width less 6 at each end: 760 - 12 = 748. The mark is set
        // at 0.6 * 748 = 448.8 along a track with the same insets. The popup gets the same 0.6, so
        // the mark and the fill stay in step as long as both use the constant.
        var minMark = Shape(Theme.Text, 4)
            .Named("MinimumMark")
            .Pinned(Alignment.Left, new(MinimumAt * (BarWidth - 12), 0), new(8, 64));
        bar.SceneObject.RectTransform.Holding(Node("MarkTrack", minMark).Stretched(new(6, 0, 6, 0)));
        var min = Heading("0", Theme.SmallText).Named("Minimum");
        var max = Heading("0", Theme.SmallText).Named("Maximum");
        // The minimum's label uses the mark's offset less 40, 408.8, so that its 160-wide box
        // reaches to both sides of the mark. The maximum's label is pinned to the right end, where
        // the bar is full.
        var scale = Node(
                "Scale",
                Labelled(Icon.Gold, min, Theme.SmallIcon * 0.6f)
                    .Pinned(Alignment.TopLeft, new(MinimumAt * (BarWidth - 12) - 40, 0), new(160, 48)),
                Labelled(Icon.Gold, max, Theme.SmallIcon * 0.6f).Pinned(Alignment.TopRight, default, new(160, 48))
            )
            .Sized(BarWidth, 48);

        var save = Localized(Quiet().Centered().Named("KeepSaving"), stash.LetsSaveDescription);
        var open = Localized(
            Text("", Theme.BodyText, Theme.Accent).Centered().Named("Ready"),
            stash.LetsOpenDescription
        );
        var days = Heading("", Theme.BodyText).Named("Days");
        var time = Heading("", Theme.BodyText).Named("Time");
        // These entries follow the timer's own two skins, not the three stages: the first shows
        // the days, the second hides them. The time label has a matching pair of colours, normal
        // and danger, and each label gets its own switcher in the timer, so the two can change
        // separately.
        days.With(
            new ToggleSceneObjectSkinReactor
            {
                entries =
                [
                    new() { sceneObject = days.SceneObject, isActive = true },
                    new() { sceneObject = days.SceneObject, isActive = false },
                ],
            }
        );
        time.With(new ColorSkinReactor { graphic = time, colors = [Theme.Text, Theme.Danger] });
        var countdown = Row(Picture(Icon.Clock, Theme.SmallIcon), Quiet("Gone in"), days, time)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("Countdown");
        var timer = countdown.With(
            new CustomTimerText
            {
                days = days,
                time = time,
                daysSkinSwitcher = ScreenKit.Skinned(days),
                timeSkinSwitcher = ScreenKit.Skinned(time),
            }
        );

        var buy = WidgetKit.PurchaseButton();
        // The ! makes no check at run time, so a purchase widget that came without its button
        // would fail on this line.
        buy.button!.Width(420);
        var buyRow = Row(Spacer(), buy.button, Spacer()).Named("Buy");

        var body = Column(
                Row(Spacer(), sack, Spacer()),
                amount,
                contribute,
                Column(bar, scale).Spaced(6).Aligned(Alignment.Center),
                save,
                open,
                countdown,
                buyRow
            )
            .Spaced(Theme.Gap)
            .Named("Stash");
        // The call to open is hidden in the first stage and shown in the other two, the reverse of
        // the advice to keep saving, so exactly one of the two texts shows at any stage. This
        // reactor sits on the body, while the other visibility reactors sit on the objects they
        // switch.
        body.With(
            new ToggleSceneObjectSkinReactor
            {
                entries =
                [
                    new() { sceneObject = open.SceneObject, isActive = false },
                    new() { sceneObject = open.SceneObject, isActive = true },
                    new() { sceneObject = open.SceneObject, isActive = true },
                ],
            }
        );
        save.With(
            new ToggleSceneObjectSkinReactor
            {
                entries =
                [
                    new() { sceneObject = save.SceneObject, isActive = true },
                    new() { sceneObject = save.SceneObject, isActive = false },
                    new() { sceneObject = save.SceneObject, isActive = false },
                ],
            }
        );
        // The countdown shows only in the third stage, since time runs out for a full stash and
        // not for one still filling.
        countdown.With(
            new ToggleSceneObjectSkinReactor
            {
                entries =
                [
                    new() { sceneObject = countdown.SceneObject, isActive = false },
                    new() { sceneObject = countdown.SceneObject, isActive = false },
                    new() { sceneObject = countdown.SceneObject, isActive = true },
                ],
            }
        );
        current.With(new ColorSkinReactor { graphic = current, colors = [Theme.Text, Theme.Confirm, Theme.Accent] });
        // The reactors are collected here once, so one added to these objects later would be left
        // out, and one on another object needs its own line in the list. In the second stage, for
        // example, the switcher shows the call to open, hides the saving advice and the countdown,
        // and gives the amount the confirm colour.
        var stages = new SkinSwitcher
        {
            reactors =
            [
                .. body.SceneObject.GetAll<UiSkinReactor>(),
                .. save.SceneObject.GetAll<UiSkinReactor>(),
                .. countdown.SceneObject.GetAll<UiSkinReactor>(),
                .. current.SceneObject.GetAll<UiSkinReactor>(),
            ],
        };
        // The same switcher instance is attached to the body and passed to the popup as its stage
        // skin, so the popup drives the very reactors listed above.
        body.With(stages);

        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Stash, Theme.Icon), Title("Stash of gold"), info, close),
            false,
            0,
            body
        );
        panel.Width(Theme.PanelWidth);
        return ScreenKit.Screen(
            new ReradOdurizPopup
            {
                stagesSkin = stages,
                infoButton = info,
                currentStash = current,
                minBuyStash = min,
                maxStash = max,
                progressBar = bar,
                timerText = timer,
                purchaseButton = buy,
                progressPositionForMinReward = MinimumAt,
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }

    /// <summary>
    /// The page has no values to refresh, so its component gets no references. Both the cross and
    /// the "Got it" button are passed to the screen as closing buttons.
    /// </summary>
    public static ReradOdurizPopupInfo Info(ReradOdurizConfig stash)
    {
        var close = Panels.CloseButton();
        var ok = Buttons.Button(Theme.Confirm, Heading("Got it")).Named("GotIt").Width(360);
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Info, Theme.Icon), Title("How the stash works"), close),
            false,
            0,
            Localized(Text().Width(Theme.PanelWidth - 2 * Theme.Margin), stash.InfoDescription1),
            Row(Spacer(), ok, Spacer())
        );
        panel.Width(Theme.PanelWidth * 0.85f);
        return ScreenKit.Screen(new ReradOdurizPopupInfo(), panel, veil: true, closesOnBack: true, close, ok);
    }

    /// <summary>The stash on the HUD: its coin, what it holds, and the time a full stash has left.</summary>
    public static PiggyBankButton HudButton()
    {
        var (plate, button, _) = Button("StashButton");
        // The button starts switched off, and because its component is on that same plate,
        // something outside has to switch the plate on before it can be seen.
        plate.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>The quests screen's own stash button, which the coins of claimed rewards fly to.</summary>
    public static PiggyBankHelperButton QuestsButton()
    {
        // The coin discarded by the HUD button is needed here: it becomes the end point for flying
        // coins. The plate is stretched, so the sized holder around it sets the button's
        // dimensions.
        var (plate, button, coin) = Button("QuestsStashButton");
        var target = coin.With(new MagnetParticlesTarget { icon = coin.Transform, target = coin.Transform });
        var holder = Node("StashShortcut", plate).Sized(StashButtonWidth, Theme.ButtonHeight * 0.85f);
        return holder.With(new PiggyBankHelperButton { piggyBankBtn = button, magnetTarget = target });
    }

    public const float StashButtonWidth = 300;

    /// <summary>
    /// Attaches the configured text to a label and hands back the label itself, not the new
    /// component, so the call can be wrapped around a label while it is being laid out.
    /// </summary>
    private static Label Localized(Label label, LocalizableText text)
    {
        label.With(new StaticLocalizableText { localizableText = text });
        return label;
    }

    /// <summary>
    /// Returns the coin next to the plate and the component, because one of the two callers
    /// attaches a coin target to it. The name differs by caller, so the two buttons can be told
    /// apart in the scene.
    /// </summary>
    private static (SceneComponent Plate, PiggyBankButton Button, Image Coin) Button(string name)
    {
        var coin = Picture(Icon.Gold, Theme.SmallIcon).Named("Resource");
        var count = Heading("0", Theme.BodyText).Named("StashCount");
        var left = Heading("", Theme.SmallestText).Named("StashTime");
        var sack = Picture(Icon.Stash, Theme.Icon * 0.9f);
        var plate = Buttons
            .Button(Theme.Raised, sack, Column(Row(coin, count).Spaced(6).Aligned(Alignment.Center), left).Spaced(0))
            .Named(name);
        plate.Stretched();
        // Colours in stage order: the count is quiet below the minimum, normal once buyable and
        // accented when full. The time stays quiet through the first two stages and is accented
        // only in the third. Both reactors are in place before the plate's switcher is made below.
        count.With(new ColorSkinReactor { graphic = count, colors = [Theme.Quiet, Theme.Text, Theme.Accent] });
        left.With(new ColorSkinReactor { graphic = left, colors = [Theme.Quiet, Theme.Quiet, Theme.Accent] });
        var button = plate.With(
            new PiggyBankButton
            {
                clickBtn = plate,
                timerOutput = left,
                bankCountText = count,
                resourceImage = new SpriteLoader { image = coin },
                stageSwitcher = ScreenKit.Skinned(plate),
            }
        );
        return (plate, button, coin);
    }
}
