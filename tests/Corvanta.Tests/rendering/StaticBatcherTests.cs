/*
 * Checks which renderers StaticBatcher merges, what the merged meshes contain and when a renderer
 * leaves or rejoins a batch. The tests build blocks or load a level, advance the game with Step
 * and then call Prepare, which brings Batches and Loose up to date with the scene. That order
 * matters, since the assertions read the result of the last Prepare. Block and TwoPartMesh supply
 * the scenery, and DrawCallsOf turns batches and loose renderers into a draw count for one camera.
 */
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Tests.Levels;

namespace Corvanta.Tests.Rendering;

public sealed class StaticBatcherTests : LevelTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no batch or rejoin history
    /// passes from one case to the next. Within a case the same batcher must be kept, because it
    /// remembers what moved.
    /// </summary>
    private readonly StaticBatcher _batcher = new();

    [Fact]
    public void ABusyLevelDrawsItsSceneryInBatchesAndTheCarOnItsOwn()
    {
        StartChallenge(47);
        RunSeconds(4);
        _batcher.Prepare();

        // As a set, a renderer held by two batches counts once, which would make the total
        // compared below fall short.
        var batched = _batcher.Batches.SelectMany(batch => batch.Members).ToHashSet();
        Assert.True(batched.Count > 300, $"only {batched.Count} renderers merged");
        var car = GameObject.Find("PlayerCars")!;
        Assert.All(car.GetComponentsInChildren<MeshRenderer>(), part => Assert.DoesNotContain(part, batched));
        Assert.All(_batcher.Loose, renderer => Assert.DoesNotContain(renderer, batched));
        // Together with the check that the two groups do not overlap, this shows that no renderer
        // is lost and none is drawn twice.
        Assert.Equal(RenderWorld.Current.Renderers.Count, _batcher.Loose.Count + batched.Count);

        // The lower bound catches a camera that would draw nothing, the upper one a level whose
        // scenery is hardly merged.
        foreach (var camera in RenderWorld.Current.Cameras) Assert.InRange(DrawCallsOf(camera), 1, 150);
    }

    [Fact]
    public void MergedMeshesHoldTheMembersTrianglesInTheWorld()
    {
        var paint = new Material("Paint", Color.Red);
        var chrome = new Material("Chrome", Color.White);
        var box = Block("Box", new Vector3(3, 0, 4), paint);
        // The turn and the uneven scale make a merge that ignores the transform visible: copied
        // local corners would miss the expected places, and normals stretched by 2 along one axis
        // would no longer have length 1.
        box.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0, 0);
        box.Transform.LocalScale = new Vector3(2, 1, 1);
        var twoTone = Block("Two tone", new Vector3(9, 0, 1), paint);
        var renderer = twoTone.Require<MeshRenderer>();
        renderer.Mesh = TwoPartMesh();
        renderer.SharedMaterials = [paint, chrome];
        // The sign has the same red as the paint, so only its texture can put it in a part of its
        // own.
        var sign = new Material("Sign", Color.Red) { MainTexture = Texture2D.Solid("Arrow", Color.White) };
        Block("Sign", new Vector3(5, 0, 8), sign);
        Step();
        _batcher.Prepare();

        // Two plain colours are one look: one mesh, drawn white, the colours in its vertices; a texture is another look.
        var batch = Assert.Single(_batcher.Batches);
        // The box gives 12 triangles, the two-tone block 12 + 1 in its first sub-mesh and 1 in its
        // second, so the plain part has 26. The textured sign keeps its own 12.
        Assert.Equal([12 + 13 + 1, 12], batch.Parts.Select(part => part.Mesh.TriangleCount));
        Assert.Same(sign.MainTexture, batch.Parts[1].Material.MainTexture);
        var (merged, drawn) = batch.Parts[0];
        Assert.Equal(Color.White, drawn.Color);
        Assert.Equal(12 + 13 + 1, merged.TriangleCount);
        // The chrome sub-mesh is a single triangle, so exactly 3 indices lead to white vertices.
        // The next check cuts off the last three indices, which also fixes that triangle's place
        // at the end.
        Assert.Equal(3, merged.GetTriangles(0).ToArray().Count(index => merged.Colors![index] == Color.White));
        Assert.All(merged.GetTriangles(0).ToArray()[..^3].ToArray(), index => Assert.Equal(Color.Red, merged.Colors![index]));

        // The box's corners where the window would have drawn them, normals turned with it.
        var matrix = box.Transform.LocalToWorld;
        foreach (var corner in Mesh.Cube.Vertices)
        {
            var world = Vector3.Transform(corner, matrix);
            Assert.Contains(merged.Vertices, v => Vector3.Distance(v, world) < 1e-4f);
        }

        Assert.All(merged.Normals, normal => Assert.Equal(1, normal.Length(), 3));
        // The batch has one box around all its parts, so the expected corner is taken from the
        // vertices of both meshes.
        Assert.Equal(BoundingBox.Around([.. merged.Vertices, .. batch.Parts[1].Mesh.Vertices]).Min, batch.Bounds.Min, new Vector3Comparer());


    }

    /// <summary>
    /// Each word selects one branch of the switch in the test below. A new word needs a branch
    /// there, or nothing changes and the test fails.
    /// </summary>
    public static TheoryData<string> Changes => ["move", "move parent", "hide", "switch off", "destroy", "own material", "layer", "mesh"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void ARendererThatChangesLeavesItsBatch(string change)
    {
        var paint = new Material("Paint", Color.Red);
        var parent = new GameObject("Row");
        // Only the "move parent" case hangs the block under the row, so that the block moves
        // without its own transform being set.
        var changing = Block("Changing", new Vector3(0, 0, 0), paint, change == "move parent" ? parent.Transform : null);
        var still = Block("Still", new Vector3(2, 0, 0), paint);
        Step();
        _batcher.Prepare();
        var before = Assert.Single(_batcher.Batches);
        Assert.Equal(2, before.Members.Count);

        var renderer = changing.Require<MeshRenderer>();
        switch (change)
        {
            // A hundredth of a unit is already enough to take the block out of its batch.
            case "move": changing.Transform.Position += Vector3.UnitX * 0.01f; break;
            case "move parent": parent.Transform.Position = Vector3.UnitY; break;
            case "hide": changing.SetActive(false); break;
            case "switch off": renderer.Enabled = false; break;
            case "destroy": changing.Destroy(); break;
            case "own material": renderer.Material.Color = Color.Blue; break;
            case "layer": changing.Layer = 5; break;
            case "mesh": renderer.Mesh = Mesh.Sphere; break;
        }

        Step();
        _batcher.Prepare();
        var after = Assert.Single(_batcher.Batches);
        // The unchanged block stays batched even as the only member, so a batch of one is valid.
        Assert.Equal([still.Require<MeshRenderer>()], after.Members);
        // A hidden, disabled or destroyed renderer is not drawn and belongs in neither group;
        // after the other changes it is still drawn, so it must turn up as loose.
        Assert.Equal(change is "hide" or "switch off" or "destroy" ? 0 : 1, _batcher.Loose.Count);

        // Back where it was and shown again, it still draws on its own for a while: it has shown it can change.
        if (change is "hide") changing.SetActive(true);
        if (change is "switch off") renderer.Enabled = true;
        if (change is "move") changing.Transform.Position -= Vector3.UnitX * 0.01f;
        // Three frames must stay too few for a rejoin, so this loop depends on
        // StaticBatcher.RejoinFrames being large enough.
        for (var i = 0; i < 3; i++)
        {
            Step();
            _batcher.Prepare();
        }

        if (change is not "destroy") Assert.Contains(renderer, _batcher.Loose);
        Assert.Equal([still.Require<MeshRenderer>()], Assert.Single(_batcher.Batches).Members);
    }

    [Fact]
    public void APieceThatStandsStillAgainRejoinsItsBatchUntilItHasMovedTooOften()
    {
        // A puzzle piece slides, stops, slides again: between its moves it draws with the board.
        var paint = new Material("Paint", Color.Red);
        var piece = Block("Piece", Vector3.Zero, paint).Require<MeshRenderer>();
        var board = Block("Board", new Vector3(2, 0, 0), paint).Require<MeshRenderer>();
        Frames(1);
        // One move more than MostRejoins: each of the earlier moves ends with a rejoin, and the
        // last one shows that the allowance is used up.
        for (var move = 1; move <= StaticBatcher.MostRejoins + 1; move++)
        {
            piece.Transform.Position += Vector3.UnitZ;
            // The first of these frames sees the move. After RejoinFrames of them the piece is
            // still loose, and the single extra frame below is the one that brings it back, so the
            // two calls pin the exact limit.
            Frames(StaticBatcher.RejoinFrames);
            Assert.Contains(piece, _batcher.Loose);
            Assert.Equal([board], Assert.Single(_batcher.Batches).Members);

            Frames(1);
            if (move <= StaticBatcher.MostRejoins)
            {
                Assert.Empty(_batcher.Loose);
                Assert.Equal(2, Assert.Single(_batcher.Batches).Members.Count);
            }
        }

        // It has kept moving: from now on it stays on its own, however long it stands.
        Frames(3 * StaticBatcher.RejoinFrames);
        // Three times the usual wait rules out a rejoin that is merely late.
        Assert.Equal([piece], _batcher.Loose);
    }

    /// <summary>
    /// Prepares once after every step, as a drawn frame would, so that a count given here matches
    /// the frames for which the batcher has seen a renderer stand still.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Step();
            _batcher.Prepare();
        }
    }

    [Fact]
    public void ASharedColourChangeShowsAndBodiesAndGlassStayApart()
    {
        var paint = new Material("Paint", Color.Red);
        Block("A", Vector3.Zero, paint);
        Block("B", Vector3.UnitX * 2, paint);
        var body = Block("Crate", Vector3.UnitX * 4, paint);
        body.AddComponent(new Rigidbody());
        // The wheel has no Rigidbody of its own. It must stay loose because its parent has one and
        // would carry it along.
        Block("Wheel", Vector3.Zero, paint, body.Transform);
        // Glass differs from the merged blocks by its transparent material alone, having neither a
        // body nor a parent.
        Block("Glass", Vector3.UnitZ * 3, new Material("Glass", new Color(1, 1, 1, 0.4f)) { Transparent = true });
        Step();
        _batcher.Prepare();
        var batch = Assert.Single(_batcher.Batches);
        Assert.Equal(["A", "B"], batch.Members.Select(member => member.GameObject.Name));
        Assert.Equal(["Crate", "Wheel", "Glass"], _batcher.Loose.Select(renderer => renderer.GameObject.Name));

        // The first change rebuilds the batch with the paint drawn live; later changes show without a rebuild.
        paint.Color = Color.Green;
        Step();
        _batcher.Prepare();
        var rebuilt = Assert.Single(_batcher.Batches);
        Assert.Equal(["A", "B"], rebuilt.Members.Select(member => member.GameObject.Name));
        // Plain colours are normally baked into the vertices and drawn with a white material. Here
        // the part carries the paint object itself, so a later colour change reaches the screen
        // without new vertices.
        Assert.Same(paint, Assert.Single(rebuilt.Parts).Material);

        paint.Color = Color.Blue;
        Step();
        _batcher.Prepare();
        // Compares by reference: an equal but newly built batch would fail, which proves that the
        // second change caused no rebuild.
        Assert.Same(rebuilt, Assert.Single(_batcher.Batches));
    }

    [Fact]
    public void SceneryDestroyedWithItsSceneIsForgottenWithoutTouchingIt()
    {
        // Going home from a level destroys every merged block at once; the batcher must let go of them quietly.
        var paint = new Material("Paint", Color.Red);
        var blocks = Enumerable.Range(0, 100).Select(i => Block($"Block{i}", new Vector3(i * 2, 0, 0), paint)).ToList();
        Step();
        _batcher.Prepare();
        Assert.Equal(100, _batcher.Batches.Sum(batch => batch.Members.Count));

        foreach (var block in blocks) block.Destroy();
        Step();
        // The first Prepare meets members that are already destroyed; the second makes sure that
        // nothing kept from the first round brings them back.
        _batcher.Prepare();
        Step();
        _batcher.Prepare();

        Assert.Empty(_batcher.Batches);
        Assert.Empty(_batcher.Loose);
    }

    private static GameObject Block(string name, Vector3 position, Material material, Transform? parent = null)
    {
        var block = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, name, material, parent);
        block.Transform.Position = position;
        return block;
    }

    /// <summary>
    /// Builds a cube with a small extra shape attached, split into two sub-meshes of 13 triangles
    /// and 1. The first mesh only lends its vertices; its triangles are written anew because the
    /// indices shift.
    /// </summary>
    private static Mesh TwoPartMesh()
    {
        var mesh = new Mesh("Two parts");
        mesh.Set([Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ], [[0, 1, 2], [0, 2, 3]]);
        var cube = Mesh.Cube;
        var vertices = cube.Vertices.Concat(mesh.Vertices).ToArray();
        // The extra vertices follow the cube's, so index 0 of the small shape becomes offset, and
        // its triangle 0, 2, 3 becomes offset, offset + 2, offset + 3.
        var offset = cube.Vertices.Count;
        int[] first = [.. cube.GetTriangles(0).ToArray(), offset, offset + 1, offset + 2];
        int[] second = [offset, offset + 2, offset + 3];
        var made = new Mesh("Two tone");
        made.Set(vertices, [first, second]);
        return made;
    }

    // What the window's draw loop issues for the camera: each seen batch's materials, each seen loose renderer's sub-meshes.
    private int DrawCallsOf(Camera camera)
    {
        // Vectors are rows in System.Numerics, so the view matrix stands on the left and is
        // applied first.
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
        // A batch counts when the camera draws its layer and its box reaches into the view. It
        // then costs one call per part, however many members it merged.
        var calls = _batcher.Batches.Where(batch => camera.Sees(batch.Layer) && Camera.BoxInView(viewProjection, batch.Bounds))
            .Sum(batch => batch.Parts.Count);
        foreach (var renderer in _batcher.Loose)
        {
            // The pattern also skips renderers of other kinds and mesh renderers without a mesh,
            // which add no calls to this count.
            if (renderer is MeshRenderer { Mesh: { } mesh } && camera.Sees(renderer.GameObject.Layer)
                && Camera.BoxInView(viewProjection, renderer.Bounds))
            {
                calls += mesh.SubMeshCount;
            }
        }

        return calls;
    }

    /// <summary>
    /// Lets Assert.Equal accept positions that differ only by rounding in the matrix arithmetic.
    /// </summary>
    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal must have equal hash codes, and nearly equal coordinates
        /// would hash differently, so all share one value.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
