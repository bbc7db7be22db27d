namespace Korvel.Services.Animations;

/// <summary>The names of the animator states that the game plays, for choosing them by name while authoring.</summary>
public sealed class AnimationStatesConfig : AuthoredAsset
{
    public string[] statesNames = [];

    /// <summary>The names' hashes, made again when they no longer match the names.</summary>
    public int[] s = [];

    public int[] StatesHashes
    {
        get
        {
            if (s.Length != statesNames.Length)
                CalculateHashes();
            return s;
        }
    }

    public void CalculateHashes() => s = Array.ConvertAll(statesNames, AnimationDriver.Hash);

    /// <summary>The empty text for a hash that no name has.</summary>
    public string GetStateNameByHash(int hash) =>
        Array.IndexOf(StatesHashes, hash) is >= 0 and var i ? statesNames[i] : "";

    public void Order()
    {
        Array.Sort(statesNames, StringComparer.CurrentCulture);
        CalculateHashes();
    }
}
