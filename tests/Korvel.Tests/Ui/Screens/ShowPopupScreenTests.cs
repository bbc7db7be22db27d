/*
 * Checks that the ShowPopupScreen step holds a flow until the screen manager has answered its
 * request. Each test starts the step with SequenceSSM.CreateAndRun, which leaves a request in the
 * manager's queue, and in most cases calls Step so that the manager deals with it. The flow
 * completes when the popup opens, when it is refused, or at once when it is interrupted.
 */
using Korvel.Core.StateMachines;
using Korvel.Screens.Hud;
using Korvel.Services.Sources;
using Korvel.Services.Sprites;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Ui.Screens;

public class ShowPopupScreenTests : ScreenTest
{
    private static readonly PopupScreenContent Content = new("Dig in, the horde is close.", null, default);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flow_opens_the_popup_with_its_message_and_the_close_button_it_asks_for(bool enableCloseButton)
    {
        Register(PopupEntry());
        var flow = SequenceSSM.CreateAndRun(new ShowPopupScreen(Content, enableCloseButton));
        // The request is merely queued at this point; the answer comes with the manager's pass in
        // the Step below.
        Assert.False(flow.IsFinished);

        Step();

        var popup = (PopupScreen)Manager.GetActiveUiElement(UiElementType.PopupScreen)!;
        Assert.Equal(Content, popup.Content);
        Assert.Equal(enableCloseButton, popup._closeButton.SceneObject.ActiveSelf);
        Assert.True(flow.IsCompleted);
    }

    [Fact]
    public void A_flow_moves_on_when_the_popup_is_turned_away()
    {
        // With no entries the manager knows no popup and refuses the request, and a refusal must
        // not leave the flow hanging.
        Register();
        var flow = SequenceSSM.CreateAndRun(new ShowPopupScreen(Content, true));

        Step();

        Assert.Equal(("", true), (Showing(), flow.IsCompleted));
    }

    [Fact]
    public void An_interrupted_flow_completes_at_once_and_the_later_answer_does_not_complete_it_again()
    {
        Register(PopupEntry());
        var completions = 0;
        var flow = SequenceSSM.CreateAndRun(_ => completions++, new ShowPopupScreen(Content, false));

        // The interruption comes before the manager's pass. It completes the flow but does not
        // withdraw the request, so the popup still opens in the next Step while the count stays at
        // 1.
        flow.Interrupt(InterruptionMode.Complete);
        Assert.Equal((true, 1), (flow.IsCompleted, completions));

        Step();
        Assert.Equal(("PopupScreen", 1), (Showing(), completions));
        var popup = (PopupScreen)Manager.GetActiveUiElement(UiElementType.PopupScreen)!;
        Assert.False(popup._closeButton.SceneObject.ActiveSelf);

        var late = SequenceSSM.CreateAndRun(new ShowPopupScreen(Content, false));
        // Cancel also leaves the flow completed, with no frame in between.
        late.Interrupt(InterruptionMode.Cancel);
        Assert.True(late.IsCompleted);
    }

    private static UiElementInfo PopupEntry() =>
        new()
        {
            elementType = UiElementType.PopupScreen,
            allowOther = true,
            source = new() { sourceType = SourceType.Project, component = PopupTemplate() },
        };

    private static PopupScreen PopupTemplate()
    {
        var root = RectTransform.NewObject("Popup");
        root.RectTransform.Pin(Alignment.Center, default, new(800, 400));
        // Gives each part its own object under the popup, so the close button's ActiveSelf can be
        // read apart from the other buttons.
        SceneObject Child(string name) => root.AddChild(RectTransform.NewObject(name));
        Button NewButton(string name) => Child(name).Add(new Button());
        // The label and the teletype effect that writes to it share the Message object.
        var message = Child("Message").Add(new Label());
        return root.Add(
            new PopupScreen
            {
                _message = message.SceneObject.Add(new TeletypeText { _textPanel = message }),
                _speaker = new SpriteLoader { image = Child("Speaker").Add(new Image()) },
                _nextButton = NewButton("Next"),
                _previousButton = NewButton("Previous"),
                _closeButton = NewButton("Close"),
                _hideCatcher = Child("Catcher"),
                _raycastBlocker = Child("Blocker"),
            }
        );
    }
}
