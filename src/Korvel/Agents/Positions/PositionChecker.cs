namespace Korvel.Agents.Positions;

/// <summary>
/// One link of a position search: it proposes or tests the candidate and hands it on. A check succeeds when every
/// later link succeeds with the candidate as it leaves this one.
/// </summary>
public abstract class PositionChecker
{
    public PositionChecker? nextChecker;

    /// <summary>May rewrite the candidate; true when the search succeeded from here on.</summary>
    public abstract bool CheckPosition(ref Vector3 position);

    protected bool CheckNext(bool result, ref Vector3 position) =>
        result && (nextChecker is null || nextChecker.CheckPosition(ref position));
}
