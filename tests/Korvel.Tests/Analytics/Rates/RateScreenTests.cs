/*
 * Drives RateScreen through its buttons and the back key, and checks that it closes and whether
 * the store page was opened. The constructor builds the smallest screen that works, with rate,
 * decline and close buttons under the test's root. Opening a page is observed through the log, and
 * analytics through an EventRecorder. The last test skips the screen and calls the controller the
 * way the settings do.
 */
using Korvel.Analytics.Rates;
using Korvel.Shell.Holders;
using Korvel.Shell.Startup;
using Korvel.Tests.Ui;
using Korvel.Ui.Screens;
using Korvel.Ui.Utilities;

namespace Korvel.Tests.Analytics.Rates;

public class RateScreenTests : ScreenTest
{
    /// <summary>
    /// Searched for in logged messages, so a count of matching entries is the number of times the
    /// page was opened.
    /// </summary>
    private const string StorePage = "market://details?id=korvel";

    private readonly EventRecorder _events;
    private readonly RateScreen _screen;
    private readonly Button _close;

    public RateScreenTests()
    {
        _events = EventRecorder.Register();
        App.AppConfig = new AppConfig();
        var screen = RectTransform.NewObject("Rate").Spawn(Root);
        screen.RectTransform.Stretch();
        var rate = Piece(screen, "Rate").Add(new Button());
        var decline = Piece(screen, "Decline").Add(new Button());
        var close = Piece(screen, "Close");
        _close = close.Add(new Button());
        // The screen is given no close button directly; the close piece carries a ChildButton that
        // points to its button.
        close.Add(new ChildButton { button = _close });
        _screen = screen.Add(new RateScreen { rateButton = rate, declineButton = decline });
        // Lets the new objects take part in a frame before a test shows the screen.
        Step();
    }

    /// <summary>
    /// Pairs a way of leaving the screen with the number of store pages it should open.
    /// </summary>
    public static TheoryData<string, int> Choices =>
        new()
        {
            { "rate", 1 },
            { "decline", 0 },
            { "close", 0 },
            { "back", 0 },
        };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Every_choice_closes_the_screen_and_only_rating_opens_the_store_page(string choice, int pages)
    {
        _screen.Show(new RateAppController());
        Step();
        Assert.True(_screen.IsShowing);

        switch (choice)
        {
            case "rate":
                _screen.rateButton.Click();
                break;
            case "decline":
                _screen.declineButton.Click();
                break;
            case "close":
                _close.Click();
                break;
            default:
                PressBack();
                break;
        }
        Step();

        Assert.False(_screen.IsShowing);
        // Closing must also let go of the controller, or the screen would hold on to it after the
        // choice.
        Assert.Null(_screen.rateAppController);
        Assert.Equal(pages, Logged.Count(entry => entry.Message.Contains(StorePage)));
        // Choices made on this screen log no rate_us event, unlike the settings route tested
        // below.
        Assert.Empty(_events.Of("rate_us"));
    }

    [Fact]
    public void Shown_without_its_controller_the_screen_still_closes_on_rate_and_opens_nothing()
    {
        // A string in place of the controller leaves the screen with nothing to call, yet the
        // button must still close it without an error.
        _screen.Show("not a controller");
        Step();
        _screen.rateButton.Click();
        Step();

        Assert.False(_screen.IsShowing);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains(StorePage));
    }

    [Fact]
    public void Rating_from_the_settings_notes_the_choice_then_opens_the_store_page()
    {
        new RateAppController().OnSettingsRate();

        var rated = Assert.Single(_events.Of("rate_us"));
        // Compares the end of the line, so other parameters may come before these two.
        Assert.EndsWith("rate_result=Accepted context=settings", rated);
        Assert.Single(Logged, entry => entry.Message.Contains(StorePage));
    }

    private static SceneObject Piece(SceneObject parent, string name)
    {
        var piece = RectTransform.NewObject(name).Spawn(parent.Transform);
        piece.RectTransform.Pin(Alignment.Center, default, new(100, 100));
        piece.Add(new Image());
        return piece;
    }
}
