/*
 * Checks that the player's wheel and drag gestures end with the pointer off the screen's controls,
 * using a button of the first base whose highlight shows whether something is still under it.
 */
using Korvel.Playtest.Driving;

namespace Korvel.Playthroughs.Driving;

/// <summary>The playtest player's pointer moves as a finger does.</summary>
public sealed class PlayerTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void After_a_gesture_the_finger_leaves_and_nothing_stays_under_it()
    {
        _player.WaitForBase(inputFree: true);
        var button = Stage.FindAll<Button>().Single(found => found.SceneObject.Name == "QuestsButton");
        var point = _player.Locate("QuestsButton");

        // The pointer is first put on the button without a gesture, which proves that the
        // highlight does appear and gives the later checks something to clear.
        PointerInput.MoveTo(point);
        _player.Step();
        Assert.Equal((ControlState.Highlighted, true), (button.State, PointerSystem.IsOverClickable));

        _player.Wheel(1, point);
        _player.Wait(1);
        Assert.Equal((ControlState.Normal, false), (button.State, PointerSystem.IsOverClickable));

        _player.Drag(point, point - new Vector2(300, 0));
        _player.Wait(1);
        Assert.Equal((ControlState.Normal, false), (button.State, PointerSystem.IsOverClickable));
    }
}
