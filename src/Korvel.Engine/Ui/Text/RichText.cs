using System.Globalization;
using System.Text;

namespace Korvel.Engine.Ui;

/// <summary>A character with the tags that hold for it. A size of 0 and no colour mean the label's own.</summary>
internal readonly record struct StyledCharacter(int CodePoint, bool IsBold, Color? Color, float Size, int Sprite = -1)
{
    /// <summary>The object replacement character, which stands for a sprite in plain text.</summary>
    public const int SpriteMark = 0xFFFC;

    public bool IsSpace => Rune.IsWhiteSpace(new(CodePoint)) || Rune.IsControl(new(CodePoint));
}

/// <summary>
/// Reads the tags b, color, size, sprite and br. Each kind nests by itself, so they may close in any order. A stray
/// closing tag is dropped; anything else that is no tag stays as text.
/// </summary>
internal sealed class RichText
{
    private const float LargestSize = 1000;

    private readonly Stack<Color> _colors = [];
    private readonly Stack<float> _sizes = [];
    private int _boldDepth;

    public List<StyledCharacter> Characters { get; } = [];

    public void Parse(ReadOnlySpan<char> text)
    {
        Characters.Clear();
        _colors.Clear();
        _sizes.Clear();
        _boldDepth = 0;
        while (!text.IsEmpty)
        {
            if (text[0] == '<' && text.IndexOf('>') is > 0 and var end && TryApply(text[1..end]))
            {
                text = text[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            if (rune.Value != '\r')
                Add(rune.Value);
        }
    }

    private void Add(int codePoint, int sprite = -1)
    {
        Color? color = _colors.TryPeek(out var top) ? top : null;
        Characters.Add(new(codePoint, _boldDepth > 0, color, _sizes.TryPeek(out var size) ? size : 0, sprite));
    }

    private bool TryApply(ReadOnlySpan<char> tag)
    {
        var split = tag.IndexOfAny('=', ' ');
        var name = split < 0 ? tag : tag[..split];
        var value = split < 0 ? [] : tag[(split + 1)..].Trim("\" ");
        switch (name)
        {
            case "b" when split < 0:
                _boldDepth++;
                return true;
            case "br" or "br/":
                Add('\n');
                return true;
            case "color" when value is ['#', ..] && Color.TryParse(value, out var color):
                _colors.Push(color);
                return true;
            case "size"
                when float.TryParse(value, CultureInfo.InvariantCulture, out var size)
                    && size is > 0 and <= LargestSize:
                _sizes.Push(size);
                return true;
            case "sprite" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var sprite):
                Add(StyledCharacter.SpriteMark, sprite);
                return true;
            case "/b":
                _boldDepth = Math.Max(0, _boldDepth - 1);
                return true;
            case "/color":
                _colors.TryPop(out _);
                return true;
            case "/size":
                _sizes.TryPop(out _);
                return true;
            default:
                return split < 0 && name is ['/', >= 'a' and <= 'z', ..];
        }
    }
}
