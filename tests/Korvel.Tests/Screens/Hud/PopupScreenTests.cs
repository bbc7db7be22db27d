/*
 * Assembles a PopupScreen from bare scene objects and checks its typing, buttons, background,
 * position, speaker picture and tap catchers. The constructor wires the parts and lets one step
 * pass; a test then opens the popup with Show, may replace its content with ShowContent while it
 * is open, and advances time for the typing and the fade. Results are read from the wired parts
 * themselves: the alpha of single characters, the background's colour, the body's position and
 * active flags.
 */
using Korvel.Screens.Hud;
using Korvel.Services.Sprites;
using Korvel.Ui.Screens;
using static Korvel.Screens.Hud.PopupSettings;

namespace Korvel.Tests.Screens.Hud;

public class PopupScreenTests : EngineTest
{
    private readonly PopupScreen _popup;
    private readonly Image _background;
    private readonly Image _speaker;
    private readonly RectTransform _body;
    private readonly RectTransform _middle;
    private readonly Label _message;

    public PopupScreenTests()
    {
        var root = RectTransform.NewObject("Popup").Spawn().RectTransform;
        // Adds a named child under the popup's root. The position matters for the three anchors
        // the body can be moved to; the other children stay at the default.
        RectTransform Child(string name, Vector2 position = default)
        {
            var child = root.SceneObject.AddChild(RectTransform.NewObject(name)).RectTransform;
            child.AnchoredPosition = position;
            return child;
        }
        Button NewButton(string name) => Child(name).SceneObject.Add(new Button());
        // The starting alpha of 0.8 differs from both the opaque 0.7 and the transparent 0.2, so
        // reaching either level takes a real change.
        _background = Child("Background").SceneObject.Add(new Image { Color = new Color(0, 0, 0, 0.8f) });
        _speaker = Child("Speaker").SceneObject.Add(new Image());
        _body = Child("Body");
        _middle = Child("Middle", new(0, 500));
        _message = Child("Message").SceneObject.Add(new Label());
        _popup = root.SceneObject.Add(
            new PopupScreen
            {
                _settingsHandlers =
                [
                    root.SceneObject.Add(
                        new PopupScreenBackgroundOpacitySetter
                        {
                            _bg = _background,
                            _opaqueAlpha = 0.7f,
                            _transparentAlpha = 0.2f,
                        }
                    ),
                    root.SceneObject.Add(
                        new PopupScreenPositionSetter
                        {
                            _target = _body,
                            _positionTop = Child("Top", new(0, 900)),
                            _positionMiddle = _middle,
                            _positionBottom = Child("Bottom", new(0, 100)),
                        }
                    ),
                ],
                _message = _message.SceneObject.Add(new TeletypeText { _textPanel = _message }),
                _speaker = new SpriteLoader { image = _speaker },
                _nextButton = NewButton("Next"),
                _previousButton = NewButton("Previous"),
                _closeButton = NewButton("Close"),
                _hideCatcher = Child("Catcher").SceneObject,
                _raycastBlocker = Child("Blocker").SceneObject,
            }
        );
        Step();
    }

    /// <summary>
    /// Makes content without a speaker picture. The custom opacity has an effect to test just with
    /// OpacityLevel.Custom, so the other callers leave it at 0.
    /// </summary>
    private static PopupScreenContent Content(
        string text,
        OpacityLevel opacity = OpacityLevel.Dark,
        Position pos = Position.Top,
        float customOpacity = 0
    ) => new(text, null, new PopupSettings(opacity, pos, customOpacity, 0));

    [Fact]
    public void A_tap_on_a_half_typed_message_completes_it_at_once()
    {
        _popup.Show(Content("Hi there"));
        // Long enough for the first of the eight characters to appear but not for the last, at
        // index 7.
        Advance(0.05);
        Assert.False(_popup.IsMessageCompletelyVisible());
        Assert.True(_message.ColorOfCharacter(0).A > 0);
        Assert.Equal(0, _message.ColorOfCharacter(7).A);

        _popup.DisplayFullMessage();
        Assert.True(_popup.IsMessageCompletelyVisible());
        Assert.Equal(1, _message.ColorOfCharacter(7).A);
        Assert.True(_popup.IsShowing);
    }

    [Fact]
    public void The_message_types_one_character_a_tick_and_spaces_take_theirs()
    {
        // With a delay of 0.1 the letters come at 0.1 and 0.2, the space takes the tick at 0.3,
        // and "c" comes at 0.4. The checks at 0.25, 0.35 and 0.45 fall between ticks, so rounding
        // of the time can't tip them.
        _popup._message._delay = 0.1f;
        _popup.Show(Content("ab c"));
        Advance(0.25);
        Assert.Equal(
            (1f, 1f, 0f),
            (_message.ColorOfCharacter(0).A, _message.ColorOfCharacter(1).A, _message.ColorOfCharacter(3).A)
        );
        Advance(0.1);
        Assert.Equal(0, _message.ColorOfCharacter(3).A);
        Assert.False(_popup.IsMessageCompletelyVisible());
        Advance(0.1);
        Assert.Equal(1, _message.ColorOfCharacter(3).A);
        Assert.True(_popup.IsMessageCompletelyVisible());

        // Showing the same text again must start the typing over, so even the first letter is
        // hidden again.
        _popup.Show(Content("ab c"));
        Assert.Equal(0, _message.ColorOfCharacter(0).A);
    }

    [Fact]
    public void A_close_click_is_heard_before_the_popup_hides_and_a_reopened_popup_closes_again()
    {
        var heard = new List<bool>();
        // Notes the popup's state at the moment of the event: true proves that listeners run
        // before the popup hides.
        _popup.OnCloseButton.Subscribe(_ => heard.Add(_popup.IsShowing));
        _popup.Show(Content("One"));
        _popup._closeButton.Click();
        Assert.Equal([true], heard);
        Assert.False(_popup.IsShowing);

        // The second round shows that the first close left neither the button hidden nor its
        // subscription used up: the same listener hears a second click.
        _popup.Show(Content("Two"));
        Assert.True(_popup.IsShowing);
        Assert.True(_popup._closeButton.SceneObject.ActiveSelf);
        Assert.False(_popup._nextButton.SceneObject.ActiveSelf);
        _popup._closeButton.Click();
        Assert.Equal([true, true], heard);
        Assert.False(_popup.IsShowing);
    }

    [Fact]
    public void Content_given_after_an_empty_opening_sets_its_own_look_and_place()
    {
        // Opening without content settles the background at the opaque 0.7. The content that
        // follows must therefore apply its own settings although the popup is already open.
        _popup.Show(null);
        Advance(1);
        Assert.Equal(0.7f, _background.Color.A, 3);

        _popup.ShowContent(Content("Look here", OpacityLevel.Light, Position.Middle));
        Advance(1);
        Assert.Equal(0.2f, _background.Color.A, 3);
        Assert.Equal(_middle.Position, _body.Position);
        Assert.False(_speaker.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_background_fades_at_its_speed_to_a_custom_opacity()
    {
        _popup.Show(Content("Fade", OpacityLevel.Custom, customOpacity: 0.5f));
        // The fade has 0.3 to go, from 0.8 down to 0.5. At 0.15 it must be under way, neither
        // unmoved nor already finished, and at 0.35 it must have arrived.
        Advance(0.15);
        Assert.InRange(_background.Color.A, 0.55f, 0.75f);
        Advance(0.2);
        Assert.Equal(0.5f, _background.Color.A, 3);
    }

    [Fact]
    public void A_speaker_picture_shows_and_a_message_without_one_hides_it()
    {
        var face = Sprite.FromDrawing("face", new Vector2(8), _ => { });
        _popup.Show(new PopupScreenContent("Hello", SpriteSource.FromSprite(face), default));
        Assert.True(_speaker.SceneObject.ActiveSelf);
        Assert.Same(face, _speaker.Sprite);

        // ShowContent replaces the message without closing the popup, so the old picture has to be
        // put away by the new content itself.
        _popup.ShowContent(Content("Bye"));
        Assert.False(_speaker.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Settings_outside_their_tables_are_refused()
    {
        // The handlers are called directly, without Show, and refuse the value 4 with different
        // exceptions: NotImplementedException for the opacity, ArgumentOutOfRangeException for the
        // position.
        var opacity = new PopupSettings((OpacityLevel)4, Position.Top, 0, 0);
        Assert.Throws<NotImplementedException>(() => _popup._settingsHandlers[0].OnSettingsSet(opacity));
        var position = new PopupSettings(OpacityLevel.Dark, (Position)4, 0, 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => _popup._settingsHandlers[1].OnSettingsSet(position));
    }

    [Fact]
    public void The_hide_catcher_takes_the_place_of_the_blocker_until_the_next_showing()
    {
        _popup.Show(Content("Tap anywhere"));
        _popup.ActivateHideCatcher();
        Assert.True(_popup._hideCatcher.ActiveSelf && !_popup._raycastBlocker.ActiveSelf);
        // No call turns the catcher off; showing the popup again must swap the two objects back.
        _popup.Show(Content("Again"));
        Assert.True(!_popup._hideCatcher.ActiveSelf && _popup._raycastBlocker.ActiveSelf);
    }
}
