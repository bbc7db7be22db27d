namespace Korvel.Shell.Startup;

/// <summary>Opens its link in the player's own program when the button on its object is clicked.</summary>
public sealed class UrlButton : SceneComponent
{
    public string url = "";

    protected override void OnStarted() =>
        SceneObject.Require<Button>().OnClick.AddListener(() => Application.OpenLink(url));
}
