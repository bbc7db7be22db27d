/*
 * Checks two kinds of HUD button that mirror the state of the game. The staff and hire buttons
 * switch a mark on and off as messages tell that sergeants are missing or hired, and must go on
 * doing so when the game is initialised again. The observe button shows the observing mode of the
 * current center and changes it when clicked, with its sprite and Toggled following.
 */
using Korvel.Agents.Observing;
using Korvel.Recruits.Sergeants;
using Korvel.Screens.Hud;
using Korvel.Services.Sprites;
using Korvel.Shell.Holders;
using Korvel.Tests.Agents;

namespace Korvel.Tests.Screens.Hud;

public sealed class NoSergeantMarksTests : EngineTest
{
    [Fact]
    public void The_staff_and_hire_marks_follow_the_sergeant_news_of_every_game_not_just_the_first()
    {
        Game.Initialize();
        var staff = Mark<ObserveStaffButton>(indicator => new ObserveStaffButton { _indicator = indicator });
        var hire = Mark<ObserveHireButton>(indicator => new ObserveHireButton { _indicator = indicator });
        // Left without CanShowIndicator, this one must stay dark through the same messages that
        // light the other hire mark.
        var closed = Mark<ObserveHireButton>(indicator => new ObserveHireButton { _indicator = indicator });
        hire.CanShowIndicator = true;

        for (var game = 0; game < 2; game++)
        {
            // The broker is read from Game in each round, so the second round publishes to the one
            // in use after the game was initialised again.
            Game.MessageBroker!.Publish(new NoSergeantsMessage());
            Assert.True(staff._indicator.ActiveSelf);
            Assert.True(hire._indicator.ActiveSelf);
            Assert.False(closed._indicator.ActiveSelf);
            Game.MessageBroker.Publish(new OnePerCenterSergeantHiredMessage());
            Assert.False(staff._indicator.ActiveSelf);
            Assert.False(hire._indicator.ActiveSelf);
            // The marks are not rebuilt here: the same components have to follow the next game.
            Game.Initialize();
        }
    }

    /// <summary>
    /// The mark is created first and switched off, then handed to the factory, so the component
    /// already has its indicator when it is added to the button.
    /// </summary>
    private static T Mark<T>(Func<SceneObject, T> make)
        where T : SceneComponent
    {
        var button = new SceneObject("Button").Spawn();
        var indicator = button.AddChild(new SceneObject("Mark"));
        indicator.SetActive(false);
        return button.Add(make(indicator));
    }
}

public sealed class ObserveModeButtonTests : AgentWorld
{
    private static readonly Sprite On = Sprite.FromDrawing("on", new Vector2(4), _ => { });
    private static readonly Sprite Off = Sprite.FromDrawing("off", new Vector2(4), _ => { });

    [Fact]
    public void The_toggle_s_look_follows_the_base_s_mode_from_its_first_show_on()
    {
        var root = RectTransform.NewObject("Observe").Spawn();
        var image = root.Add(new Image());
        var toggle = root.Add(
            new ObserveModeButton
            {
                _button = root.Add(new Button()),
                _buttonSpriteLoader = new SpriteLoader { image = image },
                _config = new ObserveModeButtonConfig
                {
                    _toggledSpriteSource = SpriteSource.FromSprite(On),
                    _untoggledSpriteSource = SpriteSource.FromSprite(Off),
                },
            }
        );
        var observing = Game.CurrentCenter!.ObservingModeController;

        // The mode is observable from the start, so the first show must bring the toggle into the
        // on state without a click.
        toggle.Show(null);
        Assert.Equal(ObservingMode.Observable, observing.ObservingMode.CurrentValue);
        Assert.True(toggle.Toggled);
        Assert.Same(On, image.Sprite);

        toggle._button.Click();
        Assert.Equal(ObservingMode.Unobservable, observing.ObservingMode.CurrentValue);
        Assert.False(toggle.Toggled);
        Assert.Same(Off, image.Sprite);

        toggle.Hide();
        // A second show has to read the current mode again rather than return to the initial look.
        toggle.Show(null);
        Assert.False(toggle.Toggled);
        // One click must still change the mode once. If showing again had added a second click
        // handler, the mode would flip twice and end unobservable.
        toggle._button.Click();
        Assert.Equal(ObservingMode.Observable, observing.ObservingMode.CurrentValue);
        Assert.True(toggle.Toggled);
    }
}
