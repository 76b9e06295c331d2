using Corvanta.Common;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Cars;

// The wheel view is for seeing the road beside the front wheel: the own car may show at most as a thin rim.
public sealed class WheelViewTests : ParkingTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_wheel_view_sees_the_road_not_the_own_car(int car)
    {
        StartChallenge(3, (Keys.Player, car));
        WaitForControls();
        var chase = ChaseCamera.Current!;
        chase.ChangeView();
        chase.ChangeView();
        Assert.Equal(ChaseView.Wheel, chase.View);
        RunSeconds(0.5f);

        var camera = chase.Transform.GetChild(0).GetChild(0).GameObject.Require<Camera>();
        var bodies = Car.SelfAndDescendants(includeInactive: false).Select(o => o.GetComponent<MeshRenderer>())
            .OfType<MeshRenderer>().Where(renderer => renderer.Enabled && renderer.Mesh is not null).ToList();
        Assert.NotEmpty(bodies);
        int covered = 0, rays = 0;
        for (var x = 0.025f; x < 1; x += 0.05f)
        {
            for (var y = 0.025f; y < 1; y += 0.05f)
            {
                rays++;
                var ray = camera.ViewportPointToRay(new Vector2(x, y));
                if (bodies.Exists(body => Hits(body, ray))) covered++;
            }
        }

        Assert.True(covered <= rays * 0.04f, $"The own car covers {covered} of {rays} points of the wheel view.");
    }

    // The ray against the mesh's own box in the renderer's space, so a turned car is measured as tightly as a straight one.
    private static bool Hits(MeshRenderer body, ViewRay ray)
    {
        var local = body.Transform;
        var origin = local.InverseTransformPoint(ray.Origin);
        var direction = local.InverseTransformPoint(ray.Origin + ray.Direction * 50) - origin;
        var (min, max) = (body.Mesh!.Bounds.Min, body.Mesh.Bounds.Max);
        float near = 0, far = 1;
        for (var axis = 0; axis < 3; axis++)
        {
            var (o, d, lo, hi) = (origin[axis], direction[axis], min[axis], max[axis]);
            if (MathF.Abs(d) < 1e-6f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }

            var (t1, t2) = ((lo - o) / d, (hi - o) / d);
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
            if (near > far) return false;
        }

        return true;
    }
}
