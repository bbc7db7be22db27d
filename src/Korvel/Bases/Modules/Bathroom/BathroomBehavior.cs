using Korvel.Agents.Interactions;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The scene side of a barrack's bathroom: its showers and the door recruits queue at.</summary>
[TypeAlias(TypeAlias.BathroomBehavior)]
public sealed class BathroomBehavior : FacilitiesModuleBehaviour, INavigationSource
{
    public SceneTransform? showerEntrance;

    public override TypeAlias TypeAlias => TypeAlias.BathroomBehavior;

    public string NavigationName => "showerEntrance";

    public IEnumerable<NavigationDestination> Destination()
    {
        if (showerEntrance is { } entrance)
            yield return new NavigationDestination(entrance, [entrance.Position], 1f);
    }
}
