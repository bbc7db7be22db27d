using Korvel.Content.Icons;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using Korvel.Screens.Offers;
using Korvel.Services.Sprites;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Offers;

/// <summary>The patron's offer: its popup, and the button on the HUD that slides in while an offer waits.</summary>
public static class PatronLayout
{
    private static readonly Vector2 ButtonSize = new(180, 180);

    /// <summary>
    /// From the window's right edge: left of the right-hand column, whose event buttons and their countdowns stand at
    /// this height during the event weekend.
    /// </summary>
    private const float EdgeDistance = 2 * Theme.Gap + Theme.ButtonHeight + Events.EventLayout.CountdownOverhang;

    /// <summary>Right of its place by this much it is out of the window, beyond the edge.</summary>
    private const float HiddenOffset = EdgeDistance + 180 + 56;

    public static PatronScreen Screen()
    {
        var picture = Picture(Icon.Gift, Theme.LargeIcon * 2).Named("OfferImage");
        var title = Title("A gift").Named("OfferTitle");
        var description = Text("").Centered().Named("OfferDescription");
        var rewardIcon = Picture(Icon.Gift, Theme.Icon).Named("RewardIcon");
        var reward = Heading("", Theme.TitleText, Theme.Accent).Named("RewardText");
        var rewardRow = Row(rewardIcon, reward)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .On(Theme.Raised)
            .Padded(new(Theme.Gap, Theme.Tight));
        var ads = WidgetKit.AdsButton(Caption("Watch")).Named("WatchForGift");
        var decline = Buttons.Button(Theme.Raised, Caption("No, thanks")).Named("DeclineGift");
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.AdReward, Theme.Icon), title),
            false,
            0,
            Row(picture).Aligned(Alignment.Center),
            description,
            rewardRow,
            Row(decline.Filling(), ads.SceneObject.RectTransform.Filling()).Spaced(Theme.Gap)
        );
        return ScreenKit.Screen(
            new PatronScreen
            {
                title = title,
                description = description,
                rewardWithIconText = reward,
                rewardImage = new SpriteLoader { image = rewardIcon },
                offerImage = new SpriteLoader { image = picture },
                adsButton = ads,
                declineButton = decline,
            },
            panel,
            veil: true,
            closesOnBack: false
        );
    }

    /// <summary>Near the right edge, halfway up: the gift and a word on what it is.</summary>
    public static PatronPromotionInvoker HudButton()
    {
        var picture = Picture(Icon.Gift, Theme.LargeIcon).Named("PatronOfferImage");
        var label = Caption("", Theme.SmallText).Named("PatronOfferText");
        var plate = Buttons
            .Button(Theme.Confirm, Column(picture, label).Spaced(0).Aligned(Alignment.Center))
            .Named("PatronButton");
        plate.Pinned(Alignment.Center, new(HiddenOffset, 0), ButtonSize);
        var adMark = Badge(Picture(Icon.Ad, Theme.SmallIcon - 12)).Named("PatronAdMark");
        plate.SceneObject.RectTransform.Holding(adMark);
        var shown = Node("Shown").Pinned(Alignment.Center, default, ButtonSize);
        var hidden = Node("Hidden").Pinned(Alignment.Center, new(HiddenOffset, 0), ButtonSize);
        var root = Node("Patron", shown, hidden, plate)
            .Pinned(Alignment.Right, new(-EdgeDistance, 60), ButtonSize)
            .Hidden();
        WidgetKit.Pulsing(adMark);
        return root.With(
            new PatronPromotionInvoker
            {
                button = plate,
                target = plate.SceneObject.RectTransform,
                hidePosition = hidden,
                showPosition = shown,
                offerImage = new SpriteLoader { image = picture },
                rewardText = label,
                adsSound = AudioContent.Ui("Notice"),
            }
        );
    }
}
