namespace Korvel.Screens.Settings;

/// <summary>Opens the store page of another of the studio's games; the links belong to the deployment.</summary>
public sealed class CrossPromoButton : SceneComponent
{
    public required Button button;
    public string androidLink = "";
    public string iOSLink = "";

    public string StoreLink => androidLink;

    protected override void OnStarted() => button.OnClick.AddListener(Open);

    private void Open() => Application.OpenLink(StoreLink);
}
