namespace Korvel.Screens.Agents;

/// <summary>An authoring aid kept on the map: the sizes a hand-made map was drawn with. The game never calls it.</summary>
public sealed class MapGenerator : SceneComponent
{
    public MissionHex? _missionHexTemplate;
    public EmptyHex? _emptyHexTemplate;
    public Vector2 _hexSize;
    public int _mapHeight;
    public int _mapHalfWidth;
    public RectTransform? _root;
    public float _offset = 5;
    public Vector2 _borderWidth;

    public int MapHeight => _mapHeight;

    public int MapHalfWidth => _mapHalfWidth;

    /// <summary>Destroys at once every hex under the root.</summary>
    public void ClearMap()
    {
        if (_root is null)
            return;
        foreach (var hex in _root.SceneObject.GetAllInChildren<MapHex>(includeInactive: true).ToList())
            hex.SceneObject.Destroy();
    }
}
