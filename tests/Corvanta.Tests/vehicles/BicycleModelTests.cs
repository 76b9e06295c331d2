/*
 * Checks BicycleModel as plain arithmetic, without a scene: Step turns one pose into the next, and
 * the tests hold its path against TurningRadius, its reverse against its forward, and its answer
 * to nonsense against a finite pose.
 */
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Vehicles;

public class BicycleModelTests
{
    [Theory]
    [InlineData(35, 2.6f)]
    [InlineData(-20, 2.8f)]
    public void AFullCircleAtFullLockHasTheModelsRadius(float steer, float wheelbase)
    {
        var (position, yaw) = (Vector3.Zero, 0f);
        var points = new List<Vector3>();
        var turned = 0f;
        while (MathF.Abs(turned) < 360)
        {
            var before = yaw;
            (position, yaw) = BicycleModel.Step(position, yaw, 3, steer, wheelbase, 0.01f);
            // Yaw wraps at 360 degrees, so the signed DeltaAngle is summed; a plain difference
            // would jump at the wrap and end the lap at the wrong point.
            turned += MathUtil.DeltaAngle(before, yaw);
            points.Add(position);
        }

        // The point farthest from the start lies opposite it on the circle, one diameter away.
        var diameter = points.Max(p => Vector3.Distance(Vector3.Zero, p));
        Assert.Equal(2 * BicycleModel.TurningRadius(steer, wheelbase), diameter, 0.05);
        Assert.True(Vector3.Distance(Vector3.Zero, position) < 0.1f, "the circle closes");
        // Positive steer turns right (towards +x).
        Assert.Equal(MathF.Sign(steer), MathF.Sign(points[points.Count / 4].X));
    }

    [Fact]
    public void ReversingTurnsTheOtherWay()
    {
        var forward = BicycleModel.Step(Vector3.Zero, 0, 2, 30, 2.6f, 0.5f);
        var backward = BicycleModel.Step(Vector3.Zero, 0, -2, 30, 2.6f, 0.5f);
        Assert.True(forward.Yaw is > 0 and < 180);
        // A small turn to the left wraps to just under 360, hence above 180.
        Assert.True(backward.Yaw > 180);
        Assert.True(backward.Position.Z < 0);
    }

    [Fact]
    public void NonsenseGivesAFinitePose()
    {
        var (position, yaw) = BicycleModel.Step(Vector3.Zero, 0, float.NaN, 90, 0, float.NaN);
        Assert.Equal(Vector3.Zero, position);
        Assert.True(float.IsFinite(yaw));
        Assert.True(float.IsFinite(BicycleModel.YawRate(10, 89.99f, -1)));
    }
}
