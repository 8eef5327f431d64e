/*
 * Exercises a spline that belongs to a scene object, whose points are stored in the owner's local
 * space and whose answers come back in world space. The expected values come from a plain Spline
 * on the same lane points, mapped through the owner's Transform. The tests go on to move the owner
 * or its parent after a first query, and to edit an instantiated copy, so that neither remembered
 * answers nor shared points go unnoticed.
 */
using System.Numerics;
using Tundrels.Engine.Splines;
using Tundrels.Engine.Tests.Mathematics;

namespace Tundrels.Engine.Tests.Splines;

public class SplineComponentTests
{
    private readonly World world = new() { RethrowExceptions = true };

    private static SplineComponent AddLane(SceneObject owner)
    {
        var component = owner.AddComponent<SplineComponent>();
        component.Spline.SetPoints(Paths.LanePoints);
        return component;
    }

    [Fact]
    public void APlacedObjectCarriesItsPathWithIt()
    {
        var owner = new SceneObject("river");
        owner.Transform.Position = new Vector3(10f, 2f, -3f);
        owner.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        // The scale is the same on all axes, so the world length is exactly twice the local one
        // and the nearest place stays the nearest. Uneven scale would break both expectations.
        owner.Transform.LocalScale = new Vector3(2f);
        var spline = AddLane(owner).Spline;
        var local = Paths.Lane();

        Assert.Equal(2f * local.Length, spline.Length, 1e-3f);
        for (var i = 0; i <= 20; i++)
        {
            var t = i / 20f;
            MathAssert.Close(owner.Transform.TransformPoint(local.EvaluatePosition(t)), spline.EvaluatePosition(t), 1e-3f);
            MathAssert.Close(owner.Transform.TransformDirection(local.EvaluateTangent(t)), spline.EvaluateTangent(t), 1e-4f);

            var probe = new Vector3(i * 0.3f, 0.5f, 8f - i * 0.4f);
            // The probe is chosen in local space and mapped to world space for the query, so both
            // splines must name the same parameter.
            Assert.Equal(local.GetNearestParameter(probe), spline.GetNearestParameter(owner.Transform.TransformPoint(probe)), 1e-3f);
        }
    }

    /// <summary>
    /// The last move reaches through Parent, so the owner needs one before the move runs.
    /// </summary>
    public static TheoryData<string, Action<Transform>> Moves => new()
    {
        { "moved", t => t.Position += new Vector3(0f, 0f, 5f) },
        { "turned", t => t.Rotate(new Vector3(0f, 45f, 0f)) },
        { "scaled", t => t.LocalScale = new Vector3(1f, 1f, 3f) },
        { "parent moved", t => t.Parent!.Position = new Vector3(-4f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void MovingTheObjectAfterAQueryMovesTheAnswers(string name, Action<Transform> move)
    {
        var parent = new SceneObject("harbour");
        var owner = new SceneObject("river");
        owner.Transform.SetParent(parent.Transform);
        var spline = AddLane(owner).Spline;
        // Reading the length makes the spline work out its answers before the move; without it
        // nothing could be stale afterwards.
        _ = spline.Length;

        move(owner.Transform);

        var local = Paths.Lane();
        spline.GetPointAtDistance(4f, out var position, out _);
        var middle = spline.DistanceToParameter(0.5f * spline.Length);
        MathAssert.Close(owner.Transform.TransformPoint(local.EvaluatePosition(0.5f)), spline.EvaluatePosition(0.5f), 1e-3f);
        // Stretching only Z leaves no simple factor for the world length, so distance queries are
        // checked against each other instead of against the local lane.
        Assert.True(Vector3.Distance(position, spline.EvaluatePosition(spline.DistanceToParameter(4f))) < 1e-3f, name);
        Assert.True(MathF.Abs(spline.ParameterToDistance(middle) - 0.5f * spline.Length) < 1e-3f, name);
    }

    [Fact]
    public void OnePointFacesTheObjectsForward()
    {
        var owner = new SceneObject("marker");
        owner.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var spline = owner.AddComponent<SplineComponent>().Spline;
        spline.AddPoint(Vector3.Zero);

        // One point gives no direction, so the tangent is the local +Z, which a 90 degree turn
        // about Y carries to +X.
        MathAssert.Close(Vector3.UnitX, spline.EvaluateTangent(0f), 1e-5f);
    }

    [Fact]
    public void ACopyHasItsOwnPath()
    {
        var template = SceneObject.CreateTemplate("lane");
        var original = AddLane(template);

        var copy = world.Instantiate(template).GetComponent<SplineComponent>()!;
        copy.Transform.Position = new Vector3(0f, 0f, 20f);
        copy.Spline.AddPoint(new Vector3(5f, 0f, 14f));

        Assert.Equal(Paths.LanePoints.Length, original.Spline.PointCount);
        // The template stays at the origin, unscaled, so its world length equals the plain lane's.
        Assert.Equal(Paths.Lane().Length, original.Spline.Length);
        MathAssert.Close(new Vector3(0f, 0f, 20f), copy.Spline.EvaluatePosition(0f), 1e-4f);
        MathAssert.Close(Vector3.Zero, original.Spline.EvaluatePosition(0f), 1e-4f);
    }
}
