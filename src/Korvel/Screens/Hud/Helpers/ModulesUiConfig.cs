using Korvel.Bases.Modules;

namespace Korvel.Screens.Hud;

/// <summary>How close the camera comes to each module while its screen is open, and where it looks.</summary>
public sealed class ModulesUiConfig : AuthoredAsset
{
    public ModuleZoomEntry[] zoom = [];
    public float defaultZoom = 30;
    public float zoomSpeed = 80;
    public Vector2 defaultOffset = new(-30, 30);

    public float GetZoom(ModuleType module)
    {
        foreach (var entry in zoom)
            if (entry.moduleType == module)
                return entry.zoom;
        return defaultZoom;
    }

    /// <summary>On the ground plane: the offset's second number is the depth.</summary>
    public Vector3 GetOffset(ModuleType module)
    {
        var offset = defaultOffset;
        foreach (var entry in zoom)
            if (entry.moduleType == module)
            {
                offset = entry.focusOffset;
                break;
            }
        return new Vector3(offset.X, 0, offset.Y);
    }
}

public sealed class ModuleZoomEntry
{
    public ModuleType moduleType;
    public float zoom;
    public Vector2 focusOffset = new(-30, 30);
}
