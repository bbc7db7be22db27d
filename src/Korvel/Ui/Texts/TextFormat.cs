using System.Text;
using System.Text.RegularExpressions;

namespace Korvel.Ui.Texts;

/// <summary>Rewrites rich text: icon marks become sprite tags, tags get a style, and a text can be given a size.</summary>
public sealed partial class TextFormat
{
    public bool font;
    public FontInfo fontInfo = new();
    public bool customSize;
    public int size = 33;

    public string Format(string source)
    {
        var text = new StringBuilder();
        if (font)
            text.Append(fontInfo.GetOpenTag());
        if (customSize)
            text.AppendFormat("<size={0}>", size);
        text.Append(source);
        if (font)
            text.Append("</font>");
        if (customSize)
            text.Append("</size>");
        return text.ToString();
    }

    /// <summary>Each tag's inner text, between <paramref name="beginning"/> and <paramref name="ending"/>, in place of the tag.</summary>
    public static string FormatStyle(string source, string beginning, string ending)
    {
        var matches = AnyTag().Matches(source);
        foreach (Match match in matches)
            source = source.Replace(match.Value, beginning + match.Value[1..^1] + ending, StringComparison.Ordinal);
        return source;
    }

    /// <summary>Turns each mark such as &lt;I3&gt; into the sprite tag of that icon.</summary>
    public static string FormatIcons(string source)
    {
        var matches = IconMark().Matches(source);
        foreach (Match match in matches)
            source = source.Replace(match.Value, "<sprite=" + match.Groups[1].Value + ">", StringComparison.Ordinal);
        return source;
    }

    [GeneratedRegex(@"\<.*?\>")]
    private static partial Regex AnyTag();

    [GeneratedRegex(@"\<I(\d+)\>")]
    private static partial Regex IconMark();
}
