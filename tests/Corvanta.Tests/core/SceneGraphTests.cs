/*
 * Covers the tree of game objects: world poses, child order, searches, copying and the thread
 * check. Each test builds a small tree and reads the result back directly, without running a
 * frame. Positions are compared through AssertClose because rotation leaves small rounding errors.
 */
namespace Corvanta.Tests.Core;

public sealed class SceneGraphTests : EngineTest
{
    [Fact]
    public void WorldPoseFollowsTheParentAndChildrenKeepTheirOrder()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var first = parent.AddChild("first", new Vector3(0, 0, 1));
        var second = parent.AddChild("second");

        // The child's local (0, 0, 1) is doubled by the scale, turned by 90 degrees about Y onto
        // the X axis, and added to the parent's 10, which gives 12.
        AssertClose(new Vector3(12, 0, 0), first.Transform.Position);
        AssertClose(new Vector3(1, 0, 0), first.Transform.Forward);
        Assert.Same(second.Transform, parent.Transform.GetChild(1));

        // Moving the second child to the front pushes the first one to index 1.
        second.Transform.SiblingIndex = 0;
        Assert.Same(second.Transform, parent.Transform.GetChild(0));

        // Detaching keeps the world position: the local values are recalculated, or the object
        // would jump to (0, 0, 1).
        first.Transform.SetParent(null);
        AssertClose(new Vector3(12, 0, 0), first.Transform.Position);
        Assert.Equal(1, parent.Transform.ChildCount);
    }

    [Fact]
    public void LookAtTurnsForwardTowardsTheTarget()
    {
        var eye = new GameObject("eye");
        eye.Transform.Position = new Vector3(0, 0, 0);
        eye.Transform.LookAt(new Vector3(5, 0, 5));
        AssertClose(Vector3.Normalize(new Vector3(1, 0, 1)), eye.Transform.Forward);
    }

    [Fact]
    public void FindSkipsInactiveObjectsButComponentSearchesCanIncludeThem()
    {
        // Made first and with the same tag, so a tag search that did not skip inactive objects
        // could return this one.
        var hidden = new GameObject("hidden", active: false) { Tag = "Player" };
        hidden.AddComponent<Probe>();
        var shown = new GameObject("shown") { Tag = "Player" };
        shown.AddChild("leaf").AddComponent<Probe>();

        Assert.Null(GameObject.Find("hidden"));
        Assert.Same(shown, GameObject.FindWithTag("Player"));
        // A bare name also finds a nested object, not just roots.
        Assert.Same(shown, GameObject.Find("leaf")!.Transform.Parent!.GameObject);
        Assert.Single(GameObject.FindComponents<Probe>());
        Assert.Equal(2, GameObject.FindComponents<Probe>(includeInactive: true).Count);
    }

    [Fact]
    public void InstantiateCopiesTheTreeAndPointsInnerReferencesToTheCopies()
    {
        var template = new GameObject("car") { Tag = "Player", Layer = 8 };
        var wheel = template.AddChild("wheel", new Vector3(1, 0, 0));
        // Target points inside the tree being copied, while Names is a list that original and copy
        // must not share.
        var holder = template.AddComponent(new Holder { Target = wheel.Transform, Names = ["x"] });

        var copy = GameObject.Instantiate(template, new Vector3(0, 0, 5), Quaternion.Identity);
        var copied = copy.Require<Holder>();
        Assert.NotSame(holder, copied);
        // The reference has to lead to the copy's wheel; otherwise the new car would move the
        // template's part.
        Assert.Same(copy.Transform.GetChild(0), copied.Target);
        Assert.NotSame(holder.Names, copied.Names);
        Assert.Equal(["x"], copied.Names);
        Assert.Equal(("Player", 8), (copy.Tag, copy.Layer));
        // The wheel's local offset (1, 0, 0) is added to the copy's position (0, 0, 5).
        AssertClose(new Vector3(1, 0, 5), copy.Transform.GetChild(0).Position);
        Assert.True(copied.Woken);
    }

    [Fact]
    public void SceneObjectsRefuseOtherThreads()
    {
        Exception? error = null;
        // The exception is caught on the worker itself, because one that escapes a thread ends the
        // process. Join makes sure that error is set before it is read.
        var worker = new Thread(() => error = Record.Exception(() => new GameObject("off thread")));
        worker.Start();
        worker.Join();
        Assert.IsType<InvalidOperationException>(error);
    }

    /// <summary>
    /// Allows a distance of 0.0001 and names both vectors on failure.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Carries the two kinds of field the copy test needs: a reference into the tree and a list.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public Transform? Target;
        public List<string> Names = [];

        public bool Woken { get; private set; }

        protected override void Awake() => Woken = true;
    }
}
