using System.Text.RegularExpressions;

namespace Korvel.Ui.TextIcons;

/// <summary>Shows the words a message marks with angle brackets in the highlight colour, without the brackets.</summary>
public static partial class PopupMessageStyleHelper
{
    public const string CustomColor = "E52C04";

    /// <summary>The opening tag of <see cref="CustomColor"/>.</summary>
    private const string Highlight = "<color=#E52C04>";

    public static string GetMessageWithStyle(string localized)
    {
        var matches = Marked().Matches(localized);
        if (matches.Count == 0)
            return localized;
        var result = localized;
        foreach (Match match in matches)
        {
            var word = match.Value;
            result = result.Replace(word, Highlight + word[1..^1] + "</color>");
        }
        return result;
    }

    [GeneratedRegex("<.*?>")]
    private static partial Regex Marked();
}
