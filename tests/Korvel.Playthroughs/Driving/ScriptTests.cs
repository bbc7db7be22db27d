/*
 * Runs playtest scripts through Script and Player on a screen built in code, without the real
 * game. BuildScreen is the player's boot step and takes its count from SettingsStore, which is how
 * progress can outlast a relaunch. Play feeds a text to a new Script over the shared player and
 * output writer; the tests then look at the clock, the written list or the failure's message.
 */
using Korvel.Playtest.Driving;

namespace Korvel.Playthroughs.Driving;

/// <summary>Scripts played against a small screen: a counter, a dialog that covers it, and a button that fails.</summary>
public sealed class ScriptTests : IDisposable
{
    private readonly Player _player = new(new PlayerOptions { Boot = BuildScreen });
    private readonly StringWriter _output = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_script_taps_by_text_name_and_point_and_its_progress_survives_a_relaunch()
    {
        var started = _player.Clock.UtcNow;

        // The three taps reach one button: by its text in another case, by its path, and by the
        // centre of its 400 by 200 box at the bottom left. The dialog opens a second after its
        // tap, so it is absent at first and found within the two seconds.
        Play(
            """
            # The same button, three ways.
            tap "add one"
            tap Canvas/Counter
            tap 200,100
            expect "Count 3"
            minimise 1h
            relaunch 2h
            expect "Count 3"
            tap Open
            expect no Dialog
            wait for Dialog 2s
            list
            """
        );

        // One hour minimised and two for the relaunch; rounding to hundredths of an hour leaves
        // room for up to 18 seconds of taps and waits.
        Assert.Equal(3, (_player.Clock.UtcNow - started).TotalHours, precision: 2);
        Assert.Contains("text    Count 3", _output.ToString());
        // The veil covers the buttons by now, so the list leaves them out while the count's text
        // stays.
        Assert.DoesNotContain("button", _output.ToString());
    }

    /// <summary>
    /// The third case fails because the dialog's veil lies over the button after two seconds. In
    /// the fifth the allowed error passes, so the failure comes from the bad span on the line
    /// after.
    /// </summary>
    [Theory]
    [InlineData("expect Victory", "Line 1 (expect Victory): 'Victory' is not on the screen.")]
    [InlineData("wait for Victory 1s", "Waited 1 s for 'Victory'.")]
    [InlineData("tap Open\nwait 2s\ntap \"Add one\"", "Line 3 (tap \"Add one\"): There is no uncovered")]
    [InlineData("tap Break", "The game logged Error: Broken")]
    [InlineData("allow Broken\ntap Break\nwait soon", "'soon' is not a span")]
    [InlineData("dance", "That is no command")]
    public void A_script_fails_at_the_line_that_goes_wrong(string script, string message) =>
        Assert.Contains(message, Assert.Throws<PlaytestFailure>(() => Play(script)).Message);

    private static void BuildScreen()
    {
        var canvas = RectTransform.NewObject("Canvas").Spawn().Add(new Canvas());
        // The label starts from the stored count; starting from zero would lose the three taps at
        // the relaunch.
        var count = Box("Count", 700).Add(new Label { Text = $"Count {SettingsStore.GetInt("count")}" });
        AddButton("Counter", "Add one", 0, Count);
        AddButton("Opener", "Open", 250, () => canvas.Delay(1, OpenDialog));
        AddButton("Breaker", "Break", 500, () => Log.Error("Broken"));

        void Count()
        {
            // The store is written first and the label read back from it, so the two can't differ.
            SettingsStore.SetInt("count", SettingsStore.GetInt("count") + 1);
            count.Text = $"Count {SettingsStore.GetInt("count")}";
        }

        void OpenDialog()
        {
            // Stretched over the canvas, the veil is what makes the buttons below it impossible to
            // tap.
            Box("Veil", 0).Add(new Image()).RectTransform.Stretch();
            Box("Title", 1000).Add(new Label { Text = "Dialog" });
        }

        void AddButton(string name, string text, float y, Action click)
        {
            var button = Box(name, y).Add(new Image()).SceneObject.Add(new Button());
            RectTransform
                .NewObject("Text")
                .Spawn(button.Transform)
                .Add(new Label { Text = text })
                .RectTransform.Stretch();
            button.OnClickAsObservable().Subscribe(_ => click());
        }

        SceneObject Box(string name, float y)
        {
            var box = RectTransform.NewObject(name).Spawn(canvas.Transform);
            // Boxes are 200 high, so the callers' steps of 250 keep the three buttons apart.
            box.RectTransform.Pin(Alignment.BottomLeft, new(0, y), new(400, 200));
            return box;
        }
    }

    private void Play(string script) => new Script(_player, _output).Run(new StringReader(script));
}
