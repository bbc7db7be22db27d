using System.Drawing;

namespace Korvel.Desktop.Drawing;

/// <summary>What is left of some rectangles once others are taken out of them, as rectangles that do not overlap.</summary>
public sealed class Uncovered
{
    private readonly List<Rectangle> _left = [];
    private readonly List<Rectangle> _pieces = [];
    private readonly List<Rectangle> _next = [];

    /// <summary>The pixels of <see cref="Find"/>'s areas that none of its taken ones hold.</summary>
    public List<Rectangle> Areas => _left;

    /// <param name="areas">Do not overlap each other.</param>
    public void Find(List<Rectangle> areas, List<Rectangle> taken)
    {
        _left.Clear();
        foreach (var area in areas)
        {
            _pieces.Clear();
            _pieces.Add(area);
            foreach (var hole in taken)
                Cut(hole);
            _left.AddRange(_pieces);
        }
    }

    /// <summary>Replaces each piece that meets the hole by the up to four bands of it around the hole.</summary>
    private void Cut(Rectangle hole)
    {
        _next.Clear();
        foreach (var piece in _pieces)
        {
            if (!piece.IntersectsWith(hole))
            {
                _next.Add(piece);
                continue;
            }
            var middle = Rectangle.Intersect(piece, hole);
            AddIfAny(Rectangle.FromLTRB(piece.Left, piece.Top, piece.Right, middle.Top));
            AddIfAny(Rectangle.FromLTRB(piece.Left, middle.Bottom, piece.Right, piece.Bottom));
            AddIfAny(Rectangle.FromLTRB(piece.Left, middle.Top, middle.Left, middle.Bottom));
            AddIfAny(Rectangle.FromLTRB(middle.Right, middle.Top, piece.Right, middle.Bottom));
        }
        _pieces.Clear();
        _pieces.AddRange(_next);
    }

    private void AddIfAny(Rectangle band)
    {
        if (band.Width > 0 && band.Height > 0)
            _next.Add(band);
    }
}
