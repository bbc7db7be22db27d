using System.Globalization;
using Korvel.Services.Logging;

namespace Korvel.Core.TechGui;

/// <summary>Tells which way the light on its object shines from, for copying into a scene's light settings.</summary>
public sealed class LightDirection : SceneComponent
{
    public void PrintLightDirection()
    {
        var toLight = -Transform.Forward;
        Dev.Log(string.Format(CultureInfo.InvariantCulture, "{0}, {1}, {2}", toLight.X, toLight.Y, toLight.Z));
    }
}
