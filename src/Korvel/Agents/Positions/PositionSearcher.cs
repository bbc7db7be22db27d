namespace Korvel.Agents.Positions;

/// <summary>A chain of checkers; the first candidate that passes them all is the answer, the zero vector none.</summary>
public sealed class PositionSearcher
{
    private readonly List<PositionChecker> checkers = [];

    public void AddChecker(PositionChecker checker)
    {
        if (checkers.Count > 0)
            checkers[^1].nextChecker = checker;
        checkers.Add(checker);
    }

    public Vector3 FindPosition()
    {
        if (checkers.Count == 0)
            return Vector3.Zero;
        var position = Vector3.Zero;
        return checkers[0].CheckPosition(ref position) ? position : Vector3.Zero;
    }
}
