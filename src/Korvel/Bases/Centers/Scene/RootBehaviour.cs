using Korvel.Core.Singletons;

namespace Korvel.Bases.Centers;

/// <summary>Where the people who come into the loaded base are placed in its scene, one parent for each kind.</summary>
public sealed class RootBehaviour : SingletonBehaviour<RootBehaviour>
{
    public SceneTransform? Recruits;
    public SceneTransform? Staff;
    public SceneTransform? Enemies;
}
