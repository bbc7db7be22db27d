namespace Korvel.Core.TechGui;

/// <summary>The kinds of tool widget that the settings hold a template of.</summary>
public enum TechPrefabType
{
    Button,
    TitleBar,
    Text,
    Box,
    ScrollBox,
    Slider,
    Window,
    Background,
    OrientedBox,
}
