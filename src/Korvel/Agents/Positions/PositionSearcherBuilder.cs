/*
 * Appends one checker per call to a single PositionSearcher, which links it behind the one before,
 * so call order is checking order. A proposer such as RandomAroundPosition overwrites the
 * candidate, so tests belong after it. FindPosition runs the chain from its first link.
 */
using Korvel.Agents.Interactions;

namespace Korvel.Agents.Positions;

/// <summary>
/// Chains a position search in order: <c>SetIterations(20).RandomAroundPosition(c, 1, 3).OnNavMesh().FindPosition()</c>
/// tries up to 20 ring points around c, each moved onto the ground.
/// </summary>
public sealed class PositionSearcherBuilder
{
    private readonly PositionSearcher positionSearcher = new();

    /// <summary>
    /// Repeats only the links added after it; zero or fewer tries make the search fail.
    /// </summary>
    public PositionSearcherBuilder SetIterations(int maxTries) => Add(new Iterations(maxTries));

    public PositionSearcherBuilder RandomAroundPosition(Vector3 center, float minOffset, float maxOffset) =>
        Add(new RandomAroundPositionChecker(center, minOffset, maxOffset));

    /// <summary>
    /// The step count is cut to a whole number: a step of 2 and a maximum of 5 give two points, at
    /// distances 0 and 2.
    /// </summary>
    public PositionSearcherBuilder OnLine(
        Vector3 lineStart,
        Vector3 lineDirection,
        float stepLength,
        float maxDistanceFromLineStart
    ) => Add(new LinePointsPositionChecker(lineStart, lineDirection, stepLength, maxDistanceFromLineStart));

    public PositionSearcherBuilder SetDirectPosition(Vector3 position) => Add(new DirectPositionChecker(position));

    public PositionSearcherBuilder InWorld() => Add(new InWorldPositionChecker());

    public PositionSearcherBuilder OnTerrain() => Add(new LandPositionChecker());

    public PositionSearcherBuilder OnNavMesh() => Add(new OnNavMeshPositionChecker());

    public PositionSearcherBuilder OnHeight(float minHeight, float maxHeight) =>
        Add(new HeightAbsolutePositionChecker(minHeight, maxHeight));

    public PositionSearcherBuilder FromInteractionPositions(
        SceneObject agent,
        SceneObject target,
        InteractionContext context
    ) => Add(new AllInteractionPositionsPositionChecker(agent, target, context));

    /// <summary>
    /// Hands out the builder's own searcher, so later calls on the builder still extend it.
    /// </summary>
    public PositionSearcher Build() => positionSearcher;

    public Vector3 FindPosition() => positionSearcher.FindPosition();

    private PositionSearcherBuilder Add(PositionChecker checker)
    {
        positionSearcher.AddChecker(checker);
        return this;
    }
}
