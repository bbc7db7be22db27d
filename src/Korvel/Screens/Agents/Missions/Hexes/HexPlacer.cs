/*
 * Turns each hex's grid position into an anchored position, taking the first hex's size for all of
 * them. One pass finds the extent, from which the content is sized; a second places the hexes,
 * because the vertical shift needs the lowest y of the whole map.
 */
namespace Korvel.Screens.Agents;

/// <summary>Lays the hexes out flat-topped, columns three quarters of a hex apart and each half a row up, and sizes the content.</summary>
public sealed class HexPlacer : SceneComponent
{
    public required RectTransform _content;
    public float _offset;
    public Vector2 _borderWidth;

    public Vector2 BorderWidth => _borderWidth;

    public void SetHexPositions(HexMap hexMap)
    {
        var hexes = hexMap.MapHexes;
        if (hexes.Count == 0)
            throw new InvalidOperationException("There is no hex to place.");
        var size = hexes[0].SceneObject.RectTransform.Size;
        var (w, h) = (size.X, size.Y);
        var column = _offset + w * 0.75f;
        var row = _offset + h;
        float minX = float.MaxValue,
            maxX = float.MinValue,
            minY = float.MaxValue,
            maxY = float.MinValue;
        foreach (var hex in hexes)
        {
            var c = hex.Position.X - hexMap.MinX;
            var x = column * c;
            // With w 100, h 80 and _offset 4, column is 79 and row 84, so a hex one column in at Y
            // 0 gets (79, 42) before the border.
            var y = row * (c * 0.5f + hex.Position.Y);
            (minX, maxX) = (Math.Min(minX, x), Math.Max(maxX, x));
            (minY, maxY) = (Math.Min(minY, y), Math.Max(maxY, y));
        }
        _content.SizeDelta = new Vector2(
            w + (maxX - minX) + 2 * _offset + 2 * _borderWidth.X,
            h + (maxY - minY) + 2 * _offset + 2 * _borderWidth.Y
        );
        foreach (var hex in hexes)
        {
            var c = hex.Position.X - hexMap.MinX;
            // Taking minY off puts the lowest hex exactly at the border.
            hex.SceneObject.RectTransform.AnchoredPosition = new Vector2(
                column * c + _borderWidth.X,
                row * (c * 0.5f + hex.Position.Y) + _borderWidth.Y - minY
            );
        }
    }
}
