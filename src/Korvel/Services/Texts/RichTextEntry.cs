using System.Text;
using Korvel.Services.Localizations;
using Korvel.Ui.Texts;

namespace Korvel.Services.Texts;

/// <summary>One localized piece of a label, with its own affixes and, if asked for, boldness, colour, size and font.</summary>
public sealed class RichTextEntry
{
    public LocalizableText localizableText = new();
    public string prefix = "";
    public string suffix = "";
    public bool bold;
    public bool customColor;
    public Color color = Color.White;
    public bool customSize;
    public int size = 33;
    public bool font;
    public FontInfo? fontInfo;

    public string Localize() => BuildString(localizableText.Localize());

    /// <summary>The closing tags come in a fixed order; the labels accept tags that close out of order.</summary>
    public string BuildString(string content)
    {
        var text = new StringBuilder();
        if (font)
            text.Append(fontInfo!.GetOpenTag());
        if (bold)
            text.Append("<b>");
        if (customColor)
            text.Append("<color=#").Append(color.ToHex()).Append('>');
        if (customSize)
            text.Append("<size=").Append(size).Append('>');
        text.Append(prefix).Append(content).Append(suffix);
        if (customSize)
            text.Append("</size>");
        if (bold)
            text.Append("</b>");
        if (customColor)
            text.Append("</color>");
        if (font)
            text.Append("</font>");
        return text.ToString();
    }
}
