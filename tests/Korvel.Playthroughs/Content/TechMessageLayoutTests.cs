/*
 * Checks, on a wide and a tall screen, that the no-internet message leaves both the label with the
 * game's name and the loading bar uncovered. The loading screen and the message are spawned
 * together, and their rectangles on the screen are compared after the engine has advanced.
 */
using Korvel.Content.Screens.Hud;
using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using Korvel.Shell.Errors;
using Korvel.Shell.Input;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playthroughs.Content;

public class TechMessageLayoutTests : EngineTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void The_message_over_the_loading_screen_leaves_the_games_name_and_its_bar_in_view(int width, int height)
    {
        Screen.Resize(width, height);
        new SceneObject("Input").Spawn().Add(new InputController()).Initialize();
        var loading = Node("Loading", LoadingScreenLayout.Build().RectTransform).Stretched().SceneObject.Spawn();
        loading.Add(new Canvas());
        var message = TechMessageLayout.Build();
        message.SceneObject.Spawn();
        message.Show(new TechMessageContext(TechScreenMode.NoInternet, () => { }));
        Advance(1);

        // Single fails when the label is missing or doubled, so the check cannot pass for want of
        // a title to compare.
        var title = loading.GetAllInChildren<Label>().Single(label => label.Text == "KORVEL").SceneObject;
        var bar = loading.Find("Bar")!;
        var panel = message.SceneObject.Find("Panel")!.RectTransform.ScreenRect;
        foreach (var uncovered in new[] { title, bar })
        {
            var rect = uncovered.RectTransform.ScreenRect;
            Assert.False(rect.Overlaps(panel), $"{uncovered.Name} at {rect} lies under the message at {panel}");
        }
    }
}
