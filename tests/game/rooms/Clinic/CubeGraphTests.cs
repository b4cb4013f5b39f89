/*
 * Checks the geometry behind two clinic puzzles: whether two segments cross, and which lines of
 * the cube drawing are crossed by another for a given set of corner points.
 */
namespace Tarnhold.Tests;

public sealed class CubeGraphTests
{
    /// <summary>
    /// The fixed segment runs from (0, 0) to (10, 0), and each row supplies the other one. Touching
    /// counts as crossing, and so does lying on the same straight line, even with a gap as from 20
    /// to 30.
    /// </summary>
    [Theory]
    [InlineData(5, -5, 5, 5, true)] // through the middle
    [InlineData(5, 0, 5, 5, true)] // ends on it
    [InlineData(5, 1, 5, 5, false)] // stops short
    [InlineData(11, -5, 11, 5, false)] // passes beyond its end
    [InlineData(0, 10, 10, 10, false)] // parallel
    [InlineData(20, 0, 30, 0, true)] // apart, on the same straight line
    public void SegmentsCrossWhereTheyMeetOrLineUp(float cx, float cy, float dx, float dy, bool crosses) =>
        Assert.Equal(crosses, TaClinicLockLaserIntersect.IsIntersection(0, 0, 10, 0, cx, cy, dx, dy));

    [Fact]
    public void OnlyLinesWithoutACommonPointCross()
    {
        Vector2[] points =
        [
            new(-200, 130), new(200, 130), new(200, -130), new(-200, -130),
            new(-70, 60), new(70, 60), new(70, -60), new(-70, -60),
        ];
        Assert.Empty(Crossed(points));

        // The fifth point rises from y 60 to y 150, above the outer top edge at y 130, so lines
        // reaching down from it now cut that edge.
        points[4] = new Vector2(-70, 150);
        Assert.Equal([0, 4, 7], Crossed(points));
    }

    private static int[] Crossed(Vector2[] points) =>
        [.. Enumerable.Range(0, CubeGraph.Lines.Count).Where(line => CubeGraph.IsCrossed(line, points))];
}
