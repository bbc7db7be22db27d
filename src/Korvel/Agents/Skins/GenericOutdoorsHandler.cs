namespace Korvel.Agents.Skins;

/// <summary>Swaps a look's materials for their outdoor variants while the character is outside.</summary>
public class GenericOutdoorsHandler : SceneComponent
{
    // TODO(agents): the outdoor materials of the look's renderers belong here.
}
