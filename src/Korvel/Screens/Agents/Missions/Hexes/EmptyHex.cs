namespace Korvel.Screens.Agents;

/// <summary>A hex of the border around the map: only a look, never selected.</summary>
public sealed class EmptyHex : MapHex
{
    public override void Show() => SceneObject.SetActive(true);

    public override void UpdateState() { }
}
