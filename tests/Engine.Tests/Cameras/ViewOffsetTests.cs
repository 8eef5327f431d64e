/*
 * Checks that a camera's view offset changes what is projected and picked while the transform
 * keeps its place. The first test projects a point, applies a small turn and shift, then maps the
 * new screen point back to the world by two routes. Resetting the offset must restore the first
 * projection.
 */
using System.Numerics;
using Tundrels.Engine.Tests.Mathematics;
using Tundrels.Engine.Tests.Rendering;

namespace Tundrels.Engine.Tests.Cameras;

public class ViewOffsetTests
{
    [Fact]
    public void AViewOffsetMovesThePictureAndPickingButNotTheCamera()
    {
        var fixture = new RenderFixture();
        var camera = fixture.AddCamera(new Vector3(1f, 2f, -5f), new Vector3(0f, 0f, 3f));
        var position = camera.Transform.Position;
        var point = new Vector3(0.5f, 0.5f, 4f);
        var before = camera.WorldToScreenPoint(point);

        camera.ViewOffset = Matrix4x4.CreateFromYawPitchRoll(0.05f, -0.03f, 0.02f) * Matrix4x4.CreateTranslation(0.3f, -0.2f, 0.1f);
        var shaken = camera.WorldToScreenPoint(point);

        Assert.True(Vector2.Distance(new Vector2(before.X, before.Y), new Vector2(shaken.X, shaken.Y)) > 5f, "The picture did not move.");
        Assert.Equal(position, camera.Transform.Position);
        // `shaken` still carries its depth, so unprojecting it has to return the starting point,
        // which only works if the offset is undone on the way back.
        MathAssert.Close(point, camera.ScreenToWorldPoint(shaken), 1e-3f);
        var ray = camera.ScreenPointToRay(new Vector2(shaken.X, shaken.Y));
        // The dot product gives the distance along the ray to the spot nearest the point, so a
        // match means the ray passes through it.
        MathAssert.Close(point, ray.GetPoint(Vector3.Dot(point - ray.Origin, ray.Direction)), 1e-3f);

        camera.ResetViewOffset();
        MathAssert.Close(before, camera.WorldToScreenPoint(point), 1e-3f);
    }

    [Fact]
    public void AViewOffsetThatCannotBeUndoneIsRefused()
    {
        var camera = new RenderFixture().AddCamera(Vector3.Zero, Vector3.UnitZ);

        // A scale of 0 on y flattens the view and makes the determinant 0, so the matrix has no
        // inverse and picking could not work back through it.
        Assert.Throws<ArgumentException>(() => camera.ViewOffset = Matrix4x4.CreateScale(1f, 0f, 1f));
    }
}
