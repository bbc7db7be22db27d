/*
 * Answers by rank which icon and which post name a recruit gets, reading two arrays in which the
 * index is the rank; the arrays are checked separately, so they may differ in length.
 */
using System.Globalization;
using Korvel.Services.Localizations;

namespace Korvel.Screens.Hud;

/// <summary>The icon and the post name of each recruit rank, from rank 0 up.</summary>
public sealed class RecruitRankUIConfig : AuthoredAsset
{
    public Sprite?[] _rankIcons = [];
    public LocalizableText[] _typeNamesForRanks = [];

    /// <summary>
    /// With three icons, ranks 0 to 2 are found; rank 3 or -1 is logged as an error and gives null,
    /// so callers must accept a missing picture.
    /// </summary>
    public Sprite? GetRankIcon(int rank)
    {
        if (rank >= 0 && rank < _rankIcons.Length)
            return _rankIcons[rank];
        Log.Error(
            string.Format(
                CultureInfo.InvariantCulture,
                "Requested rank's ({0}) icon does not exist in {1} config asset",
                rank,
                Name
            )
        );
        return null;
    }

    public string? GetRecruitTypeNameForRank(int rank)
    {
        if (rank >= 0 && rank < _typeNamesForRanks.Length)
            return _typeNamesForRanks[rank].Localize();
        Log.Error(
            string.Format(
                CultureInfo.InvariantCulture,
                "Requested rank's name ({0}) does not exist in {1} config asset",
                rank,
                Name
            )
        );
        return null;
    }
}
