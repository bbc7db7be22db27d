/*
 * Builds the settings screen: a row of tabs over a body of fixed height in which the sound page
 * and the account page lie on top of each other. Each page is a stretched column with its own
 * CanvasGroup, and the screen receives the groups in the same order as the tab captions. The cards
 * on the account page carry their own panel components, which are also handed to the screen so
 * that it can reach them. Setting gives the two sound rows their common shape.
 */
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Screens.Settings;
using Korvel.Ui.Utilities;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Settings;

/// <summary>Two tabs: the sound switches, and the account with the cloud-save sign-in and the player's ids.</summary>
public static class SettingsLayout
{
    /// <summary>
    /// A fixed height for both pages, so the panel keeps its size when the player changes tabs.
    /// </summary>
    private const float TabHeight = 600;

    public static SettingsScreen Build()
    {
        var close = Panels.CloseButton();
        // The captions' order is a contract with the tabs array given to SettingsScreen: index 0
        // is the sound page, index 1 the account page. A new tab needs its place in both.
        var tabs = WidgetKit.Tabs("Sound", "Account");
        var music = WidgetKit.Switch("Music").Width(260);
        var sounds = WidgetKit.Switch("Sounds").Width(260);
        var soundTab = Column(
                Setting(Icon.Music, "The base's tunes", music.SceneObject.RectTransform),
                Setting(Icon.Sound, "Taps, alarms and the din of the base", sounds.SceneObject.RectTransform)
            )
            .Spaced(Theme.Tight)
            .Named("SoundTab")
            .Stretched();

        var signIn = Buttons
            .Button(Theme.Info, Picture(Icon.Cloud, Theme.SmallIcon), Caption("Sign in"))
            .Named("SignIn");
        signIn.With(new ChildButton { button = signIn });
        var cloud = Card(Text("Sign in to keep your base in the cloud and carry it to another device."), signIn)
            .Spaced(Theme.Tight)
            .Named("Cloud");
        var android = cloud.With(new AndroidSettingsPanel());
        var id = Text("").Named("UserId");
        var idCard = Card(Labelled(Icon.Copy, Quiet("Your player id: tap it to copy it for support")), id)
            .Spaced(6)
            .Named("Id");
        // The panel sits on the card while its text field points at the label inside, which starts
        // empty and waits for the id. The offers id below is wired the same way.
        var userId = idCard.With(new UserIdPanel { text = id });
        var offersId = Text("").Named("OffersId");
        var offersIdCard = Card(Labelled(Icon.Copy, Quiet("Your offers id: tap it to copy it for support")), offersId)
            .Spaced(6)
            .Named("OffersIdCard");
        var liveOpsId = offersIdCard.With(new Korvel.Screens.Offers.LiveOpsIdPanel { text = offersId });
        // No "Rate Korvel" row: its button opens the game's page in a phone's app store, and the desktop opens no such page.
        var accountTab = Column(cloud, idCard, offersIdCard).Spaced(Theme.Tight).Named("AccountTab").Stretched();

        // A plain node rather than a column: both pages are stretched over the same 600 units
        // instead of standing one under the other.
        var body = Node("Tabs", soundTab, accountTab).Height(TabHeight);
        // The groups go on the pages themselves, so one page can be faded or blocked as a whole
        // without touching its rows.
        var soundGroup = soundTab.With(new CanvasGroup());
        var accountGroup = accountTab.With(new CanvasGroup());
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Settings, Theme.Icon), Title("Settings"), close),
            false,
            0,
            tabs,
            body
        );
        panel.Width(900);
        return ScreenKit.Screen(
            new SettingsScreen
            {
                musicButton = music,
                soundButton = sounds,
                androidSettings = android,
                radioButtons = tabs,
                tabs = [soundGroup, accountGroup],
                uiElements = [userId, liveOpsId],
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }

    /// <summary>
    /// The text fills whatever width the icon and the control leave, which pushes the control to
    /// the right end of the row and lines up the switches of different rows.
    /// </summary>
    private static HorizontalLayout Setting(Sprite icon, string name, RectTransform control) =>
        ListRow(Picture(icon, Theme.SmallIcon), Quiet(name).Filling(), control)
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Named("SettingRow");
}
