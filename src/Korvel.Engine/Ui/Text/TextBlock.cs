using System.Runtime.InteropServices;

namespace Korvel.Engine.Ui;

/// <summary>A character ready to be set: a glyph of a face, or a sprite. Its advance is in units at full size.</summary>
internal readonly record struct Letter(
    StyledCharacter Style,
    Typeface Face,
    ushort Glyph,
    Sprite? Sprite,
    float Size,
    float Advance,
    bool IsVisible
);

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>; the width leaves out trailing spaces.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Baseline);

/// <summary>Measures a rich text and breaks it into lines. Baselines are distances down from the block's top.</summary>
internal sealed class TextBlock
{
    /// <summary>The height of an inline sprite and the room beside it, in ems.</summary>
    public const float SpriteHeight = 1.25f;
    private const float SpriteMargin = 0.06f;

    /// <summary>Lets a text fit a rectangle made exactly as wide as it, despite rounding.</summary>
    private const float Slack = 0.05f;

    private readonly RichText _parser = new();
    private readonly List<Letter> _letters = [];
    private readonly List<TextLine> _lines = [];
    private float _fontSize;
    private float _ascent;
    private float _descent;
    private float _lineSpacing;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(_letters);

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>The size of the lines as last broken, at full font size.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Whether the last breaking had to cut a word in two.</summary>
    public bool SplitsWord { get; private set; }

    public void SetText(
        string text,
        FontAsset font,
        float fontSize,
        bool bold,
        float lineSpacing,
        IReadOnlyList<Sprite?> sprites
    )
    {
        (_fontSize, _ascent, _descent, _lineSpacing) = (fontSize, font.Face.Ascent, font.Face.Descent, lineSpacing);
        _parser.Parse(text);
        _letters.Clear();
        foreach (var character in _parser.Characters)
        {
            var size = character.Size > 0 ? character.Size : fontSize;
            if (character.Sprite >= 0)
            {
                var sprite = character.Sprite < sprites.Count ? sprites[character.Sprite] : null;
                var width = sprite is null ? 0 : SpriteHeight * sprite.Size.X / sprite.Size.Y + 2 * SpriteMargin;
                _letters.Add(new(character, font.Face, 0, sprite, size, width * size, sprite is not null));
                continue;
            }

            var face = font.FaceFor(character.CodePoint, bold || character.IsBold);
            var (glyph, advance) = face.Find(character.CodePoint);
            if (character.IsSpace && (glyph == 0 || character.CodePoint < ' '))
                advance = character.CodePoint == '\n' ? 0 : face.Find(' ').Advance;
            _letters.Add(new(character, face, glyph, null, size, advance * size, !character.IsSpace));
        }
    }

    public void BreakLines(float maxWidth)
    {
        _lines.Clear();
        Size = Vector2.Zero;
        SplitsWord = false;
        var bottom = 0f;
        for (var start = 0; start < _letters.Count; )
        {
            var end = FindLineEnd(start, maxWidth + Slack);
            var (width, em) = MeasureLine(start, end);
            var top = _lines.Count == 0 ? 0 : bottom + (_lineSpacing - 1) * (_ascent + _descent) * em;
            _lines.Add(new(start, end, width, top + _ascent * em));
            bottom = top + (_ascent + _descent) * em;
            Size = new(Math.Max(Size.X, width), bottom);
            start = end;
        }
    }

    /// <summary>Breaks the lines for a box and tells whether they fit. The air above and below the letters may overhang.</summary>
    public bool FitsIn(Vector2 box, bool wrap)
    {
        BreakLines(wrap ? box.X : float.PositiveInfinity);
        return !SplitsWord && Size.X <= box.X + Slack && Size.Y - _descent * _fontSize <= box.Y + Slack;
    }

    private int FindLineEnd(int start, float maxWidth)
    {
        var width = 0f;
        var lastBreak = -1;
        for (var i = start; i < _letters.Count; i++)
        {
            var letter = _letters[i];
            var codePoint = letter.Style.CodePoint;
            if (codePoint == '\n')
                return i + 1;

            width += letter.Advance;
            if (letter.IsVisible && width > maxWidth && i > start)
            {
                SplitsWord |= lastBreak < 0;
                return lastBreak < 0 ? i : lastBreak;
            }

            var isHyphen = codePoint == '-' && i > start && _letters[i - 1].IsVisible;
            if (isHyphen || (letter.Style.IsSpace && codePoint != '\u00A0'))
                lastBreak = i + 1;
        }
        return _letters.Count;
    }

    private (float Width, float LargestSize) MeasureLine(int start, int end)
    {
        float pen = 0,
            width = 0,
            largest = 0;
        foreach (var letter in Letters[start..end])
        {
            pen += letter.Advance;
            largest = Math.Max(largest, letter.Size);
            if (letter.IsVisible)
                width = pen;
        }
        return (width, largest);
    }
}
