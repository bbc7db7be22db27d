using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Waits for the next click of the button of the tagged input object. A tag that names none fails the step.</summary>
public sealed class WaitForButtonClickedStep : WaitStep
{
    public string _tag = "";

    protected override Observable<Unit>? Watch()
    {
        if (App.InputController.GetInputObject(_tag)?.SceneObject.Get<Button>() is { } button)
            return button.OnClickAsObservable();
        Log.Error($"No button to wait for under the input tag '{_tag}'.");
        return null;
    }
}
