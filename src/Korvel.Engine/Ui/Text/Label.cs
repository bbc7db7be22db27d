using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Korvel.Engine.Ui;

/// <summary>Rich text in a rectangle. Unlike other graphics it lets the pointer through unless told otherwise.</summary>
public class Label : Graphic, ILayoutSource
{
    private const float ShrinkStep = 0.95f;

    private readonly TextBlock _block = new();
    private readonly Dictionary<int, Color> _characterColors = [];
    private bool _isShaped;

    public Label() => RaycastTarget = false;

    /// <summary>The pictures of the sprite tag, by number, for labels without <see cref="Sprites"/> of their own.</summary>
    public static IReadOnlyList<Sprite?> DefaultSprites { get; set; } = [];

    /// <summary>May hold the tags b, color, size, sprite and br.</summary>
    [field: Cloned]
    [AllowNull]
    public string Text
    {
        get;
        set
        {
            if (field != (value ?? ""))
                _characterColors.Clear();
            SetShape(ref field, value ?? "");
        }
    } = "";

    [field: Cloned]
    [AllowNull]
    public FontAsset Font
    {
        get => field ?? FontAsset.Default;
        set => SetShape(ref field, value);
    }

    [field: Cloned]
    public float FontSize
    {
        get;
        set => SetShape(ref field, value);
    } = 36;

    [field: Cloned]
    public bool Bold
    {
        get;
        set => SetShape(ref field, value);
    }

    /// <summary>The distance between lines, relative to the font's own.</summary>
    [field: Cloned]
    public float LineSpacing
    {
        get;
        set => SetShape(ref field, value);
    } = 1;

    [field: Cloned]
    public bool Wrap
    {
        get;
        set => SetShape(ref field, value);
    } = true;

    /// <summary>Makes the text smaller, down to <see cref="MinFontSize"/>, until it fits its rectangle.</summary>
    [field: Cloned]
    public bool ShrinkToFit
    {
        get;
        set => SetShape(ref field, value);
    }

    [field: Cloned]
    public float MinFontSize
    {
        get;
        set => SetShape(ref field, value);
    } = 24;

    [field: Cloned]
    public Sprite?[]? Sprites
    {
        get;
        set => SetShape(ref field, value);
    }

    [field: Cloned]
    public Alignment Alignment
    {
        get;
        set => SetLook(ref field, value);
    } = Alignment.Center;

    /// <summary>Outline and shadow.</summary>
    [field: Cloned]
    public TextMaterial? Material
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The text as it reads, without tags and sprites.</summary>
    public string PlainText
    {
        get
        {
            var plain = new StringBuilder();
            Span<char> units = stackalloc char[2];
            foreach (var letter in Block.Letters)
            {
                if (letter.Style.Sprite < 0)
                    plain.Append(units[..new Rune(letter.Style.CodePoint).EncodeToUtf16(units)]);
            }
            return plain.ToString();
        }
    }

    /// <summary>The width of the text without wrapping.</summary>
    public float PreferredWidth => SizeWithin(float.PositiveInfinity).X;

    /// <summary>The height of the text at the rectangle's present width.</summary>
    public float PreferredHeight => SizeWithin(Wrap ? RectTransform.Size.X : float.PositiveInfinity).Y;

    /// <summary>The size the text is drawn at, after shrinking.</summary>
    public float FittedFontSize => FontSize * Fit().Scale;

    /// <summary>Whether the text leaves its rectangle or has a word cut in two, even after shrinking.</summary>
    public bool IsOverflowing => !Fit().Fits;

    /// <summary>Counts spaces, line breaks and sprites, but not tags.</summary>
    public int CharacterCount => Block.Letters.Length;

    int ILayoutSource.LayoutPriority => 0;

    internal override bool StaysNearItsRect => true;

    internal bool HasVisibleCharacters
    {
        get
        {
            for (var i = 0; i < CharacterCount; i++)
            {
                if (IsCharacterVisible(i) && ColorOfCharacter(i).A > 0)
                    return true;
            }
            return false;
        }
    }

    private TextBlock Block
    {
        get
        {
            if (!_isShaped)
                _block.SetText(Text, Font, FontSize, Bold, LineSpacing, Sprites ?? DefaultSprites);
            _isShaped = true;
            return _block;
        }
    }

    /// <summary>False for white space.</summary>
    public bool IsCharacterVisible(int index) => Block.Letters[index].IsVisible;

    public Color ColorOfCharacter(int index)
    {
        if (_characterColors.TryGetValue(index, out var own))
            return own;
        return Block.Letters[index].Style.Color is { } tagged ? tagged.WithAlpha(tagged.A * Color.A) : Color;
    }

    /// <summary>Gives one character its own colour, whatever the label's is, until the text changes or is rebuilt.</summary>
    public void SetCharacterColor(int index, Color color)
    {
        _characterColors[index] = color;
        InvalidateMesh();
    }

    public void SetCharacterAlpha(int index, float alpha)
    {
        var color = ColorOfCharacter(index);
        SetCharacterColor(index, color.WithAlpha(alpha));
    }

    /// <summary>Sets the text anew, forgetting the colours given to single characters.</summary>
    public void ForceRebuild()
    {
        _characterColors.Clear();
        InvalidateShape();
    }

    LayoutSize ILayoutSource.Measure(RectAxis axis)
    {
        var isHorizontal = axis == RectAxis.Horizontal;
        var preferred = isHorizontal ? PreferredWidth : PreferredHeight;
        return new(ShrinkToFit || (isHorizontal && Wrap) ? 0 : preferred, preferred);
    }

    protected override void FillMesh(UiMesh mesh) => new TextPainter(this, Block, Fit().Scale, mesh).Paint();

    private Vector2 SizeWithin(float width)
    {
        Block.BreakLines(width);
        return _block.Size;
    }

    /// <summary>Leaves the block broken into the lines that are drawn.</summary>
    private (float Scale, bool Fits) Fit()
    {
        var smallest = ShrinkToFit ? Math.Clamp(MinFontSize / FontSize, 0.05f, 1) : 1;
        for (var scale = 1f; ; scale = Math.Max(smallest, scale * ShrinkStep))
        {
            var fits = Block.FitsIn(RectTransform.Size / scale, Wrap);
            if (fits || !(scale > smallest))
                return (scale, fits);
        }
    }

    private void SetShape<T>(ref T slot, T value)
    {
        if (Replace(ref slot, value))
            InvalidateShape();
    }

    private void InvalidateShape()
    {
        _isShaped = false;
        InvalidateMesh();
        AttachedRect?.InvalidateLayout();
    }

    [OnLaunch]
    private static void Reset() => DefaultSprites = [];
}
