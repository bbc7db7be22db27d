namespace Korvel.Agents.Skins;

/// <summary>Switches a look between its indoor materials and their outdoor copies, which take the light of day.</summary>
public abstract class BaseOutdoorsHandler : SceneComponent
{
    public abstract bool Outdoors { get; set; }
}
