/*
 * Builds the piggy bank's full screen and a separate shortcut for the HUD. On the screen, the
 * break button does not buy directly: its component holds a confirmation panel that lies over the
 * frame, and the buy button is in there. The price is shown in both places, each with its own
 * label and currency component from the same helper. The HUD shortcut returns its holder, its
 * component and a target for flying coins, leaving the caller to place the holder and connect the
 * rest.
 */
using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using Korvel.Screens.Offers;
using Korvel.Screens.Store;
using Korvel.Services.Sprites;
using Korvel.Shell.Effects;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;
using static Korvel.Content.Ui.UiKit;
using Icon = Korvel.Content.Icons.Icon;

namespace Korvel.Content.Screens.Offers;

/// <summary>The piggy bank's screen, with the panel that confirms breaking it, and its button on the HUD.</summary>
public static class PiggyBankLayout
{
    /// <summary>
    /// Shared by the bar and the explaining text above it, so both keep the same width when this
    /// changes.
    /// </summary>
    private const float BarWidth = 720;
    private const float PigSize = 280;

    public static PiggyBankScreen Screen()
    {
        var close = Panels.CloseButton();
        var pig = Picture(Icon.PiggyBank, PigSize).Named("Pig");
        // A 1 by 1 point in the middle of the pig, passed to the screen as the place its coin
        // effect starts from. Being held by the pig, it moves along with the picture.
        var coinsFrom = Node("CoinsFrom").Pinned(Alignment.Center, default, new(1, 1));
        pig.SceneObject.RectTransform.Holding(coinsFrom);
        var about = Text("Every quest and mission reward you take drops gold into the bank. Break it to take it all.")
            .Centered()
            .Width(BarWidth);

        var bar = WidgetKit.StretchBar(BarWidth, Theme.Accent);
        // The mark rides on a track as wide as the fill's reach, so that its place matches the fill's.
        var mark = Shape(Theme.Danger, 4).Named("FullMark").Pinned(Alignment.Left, default, new(10, 72));
        // The inset of 6 on both sides leaves 720 - 12 = 708 units of track. The mark starts at
        // the track's left end and its transform goes to the screen as the red limit, so changing
        // the inset shifts where the limit appears against the fill.
        var track = Node("MarkTrack", mark).Stretched(new(6, 0, 6, 0));
        bar.SceneObject.RectTransform.Holding(track);
        var amount = Heading("0/0").Named("BankValue");
        var fill = Column(
                bar,
                Row(Picture(Icon.Gold, Theme.SmallIcon), amount).Spaced(Theme.Tight).Aligned(Alignment.Center)
            )
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center);

        var price = PriceFace();
        var open = Buttons.Button(Theme.Confirm, Picture(Icon.PiggyBank, Theme.SmallIcon), price.Face).Named("Break");
        open.Width(460);
        // The panel is made before the price row because the row's component needs a reference to
        // it, yet it is only put into the tree further down, once the frame exists.
        var confirm = Confirmation();
        var priceButton = Row(Spacer(), open, Spacer())
            .Named("Price")
            .With(
                new PiggyBankPopupButton
                {
                    currencyInfo = price.Currency,
                    popupOpenBtn = open,
                    popupPanel = confirm,
                }
            );

        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.PiggyBank, Theme.Icon), Title("Piggy bank"), close),
            false,
            0,
            Row(Spacer(), pig, Spacer()),
            about,
            fill,
            priceButton.SceneObject.RectTransform
        );
        panel.Width(Theme.PanelWidth);
        // Held by the frame and stretched over it, after the frame's content is in place, so it
        // covers the content rather than taking a row of its own in the layout.
        panel.SceneObject.RectTransform.Holding(confirm.SceneObject.RectTransform.Stretched());
        return ScreenKit.Screen(
            new PiggyBankScreen
            {
                pigIconLoader = new SpriteLoader { image = pig },
                progressBar = bar,
                progressDataOutput = amount,
                redLimit = mark.RectTransform,
                piggyBankPopupButton = priceButton,
                MagnetEffectFrom = coinsFrom.Transform,
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }

    /// <summary>Over the screen's panel: the price again, with buy and cancel. Authored on; it hides itself at once.</summary>
    private static PiggyBankPopupPanel Confirmation()
    {
        var price = PriceFace();
        var buy = Buttons.Button(Theme.Confirm, price.Face).Named("BreakIt").Filling();
        var cancel = Buttons.Button(Theme.Raised, Heading("Cancel")).Named("Cancel").Filling();
        // The width leaves one margin free on each side of the frame when the card is centred.
        // Fitting is turned off for the width only, so the height follows the texts and buttons
        // while the width stays as set.
        var card = Card(
                Heading("Break the piggy bank?").Centered(),
                Text("All the gold in it is yours at once, and the bank is gone for good.").Centered(),
                Row(cancel, buy).Spaced(Theme.Gap)
            )
            .Spaced(Theme.Gap)
            .Padded(new(Theme.Margin))
            .Width(Theme.PanelWidth - 2 * Theme.Margin)
            .Pinned(Alignment.Center)
            .Fitted(width: false);
        var veil = Shape(Theme.Veil, Theme.PanelRadius).Stretched();
        // The veil takes taps that miss the card, so the buttons of the screen beneath cannot be
        // pressed while the question is open. It comes before the card in the node, which keeps
        // the card drawn above it and its own buttons within reach.
        veil.RaycastTarget = true;
        var cover = Node("Confirm", veil, card);
        return cover.With(
            new PiggyBankPopupPanel
            {
                currencyInfo = price.Currency,
                buyButton = buy,
                cancelButton = cancel,
            }
        );
    }

    /// <summary>
    /// Returns the row to put on a button along with the component that writes the price into it.
    /// Each call makes a new pair, because one label cannot stand on two buttons at once.
    /// </summary>
    private static (HorizontalLayout Face, CurrencyButton Currency) PriceFace()
    {
        var text = Heading("").Named("PriceText");
        var face = Row(text).Aligned(Alignment.Center);
        return (face, face.With(new CurrencyButton { currencyOutput = text }));
    }

    /// <summary>A pill with the pig and the gold in it, shown while the bank is open; coins from rewards fly to the pig.</summary>
    public static (RectTransform Holder, PiggyBankScreenButton Element, MagnetParticlesTarget Target) HudButton()
    {
        var pig = Picture(Icon.PiggyBank, Theme.Icon).Named("Pig");
        // The pig serves as both the icon and the destination, so coins head for the picture
        // itself and not for the middle of the wider button.
        var target = pig.With(new MagnetParticlesTarget { icon = pig.Transform, target = pig.Transform });
        var value = Heading("0", Theme.BodyText).Named("PiggyBankValue");
        var plate = Buttons.Button(Theme.Raised, pig, value).Named("PiggyBankButton");
        // The plate fills its holder, so the caller sets the button's size through the holder.
        plate.Stretched();
        plate.With(new ShowElementsButton { button = plate, elementType = UiElementType.PiggyBankScreen });
        var holder = Node("PiggyBankShortcut", plate);
        // The component sits on the holder and gets the plate as a separate object. Switching the
        // plate off therefore hides the button without switching off the component that controls
        // it.
        var element = holder.With(
            new PiggyBankScreenButton
            {
                button = plate.SceneObject,
                valueText = value,
                pigIconLoader = new SpriteLoader { image = pig },
            }
        );
        return (holder, element, target);
    }
}
