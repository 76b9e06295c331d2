/*
 * Assembles the puzzle's pieces in code from plain meshes, colliders and components. Build walks
 * the level database and gets one piece per kind from Car and Obstacle, while Cars and the
 * Environment overload that takes a GameObject reach the same makers with a colour of their own.
 * Car, Obstacle and Environment each create a root, hang named parts under it through Box and
 * Shape, and attach the controller last, when the parts it refers to exist. Footprint sizes keep
 * one convention: Size.x lies along the x axis and Size.y along the z axis. The pieces hold the
 * only state; the class itself keeps just a table of names.
 */
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Tweening;
using Corvanta.Puzzle;

namespace Corvanta.Scenes;

/// <summary>The default skins of the puzzle: one object per car kind and per obstacle kind, the board environment and
/// the rain's coin. They sit under an inactive holder; pools copy them.</summary>
internal static class PuzzleTemplates
{
    /// <summary>
    /// Indexed by shopIndex, which is clamped to the last entry: an index of 5 still gives
    /// "RedCar". The colour switch in Car treats high indexes the same way, so a new name here
    /// needs a matching colour there.
    /// </summary>
    private static readonly string[] CarNames = ["BlueCar", "GreenCar", "RedCar"];

    /// <summary>
    /// Adds cars and obstacles in database order, so the position of a kind in its database list is
    /// also the position of its object in the skin list.
    /// </summary>
    public static PuzzleSkins Build(GameObject holder, LevelDatabase database)
    {
        var skins = new PuzzleSkins();
        foreach (var kind in database.movableObjects) skins.carObjects.Add(Car(holder.Transform, kind));
        foreach (var kind in database.obstacles) skins.obstacleObjects.Add(Obstacle(holder.Transform, kind));
        skins.environmentObject = Environment(holder.Transform);
        return skins;
    }

    public static GameObject Coin(Transform parent)
    {
        // The collider is solid rather than a trigger, and it is created before the Coin component
        // because that component is given a reference to it.
        var coin = new GameObject("Coin", parent);
        var body = coin.AddComponent(new PieceCollider { size = new Vector3(0.4f, 0.1f, 0.4f), isTrigger = false });
        coin.AddComponent(new Coin { body = body });
        Shape(coin, Mesh.Cylinder, "Gold", Vector3.Zero, new Vector3(0.45f, 0.04f, 0.45f), new Color(1f, 0.8f, 0.15f));
        return coin;
    }

    /// <summary>The cars of a car skin, one per car kind, painted from the palette by <c>shopIndex</c>.</summary>
    public static List<GameObject> Cars(GameObject holder, LevelDatabase database, Color[] palette) =>
        database.movableObjects.Select(kind => Car(holder.Transform, kind, palette[Math.Min(kind.shopIndex, palette.Length - 1)])).ToList();

    /// <summary>The board of an environment skin on ground of the colour.</summary>
    public static GameObject Environment(GameObject holder, Color ground) => Environment(holder.Transform, ground);

    /// <summary>
    /// Size.y becomes the length along z, and the front is at +z. Without a paint the colour
    /// follows shopIndex: 0 blue, 1 green, anything else red. For a 1 by 2 car the collider
    /// measures 0.8 by 1 by 1.9 and the painted box 0.76 by 0.42 by 1.78, so the body stays inside
    /// the collider.
    /// </summary>
    private static GameObject Car(Transform parent, MovableObject kind, Color? paint = null)
    {
        var length = kind.Size.y;
        var car = new GameObject($"Car_{kind.Size.x}x{length}", parent) { Layer = PuzzleLayers.Cars };

        // Narrower and shorter than the footprint, so cars in neighbouring lanes never touch.
        car.AddComponent(new PieceCollider { center = new Vector3(0, 0.5f, 0), size = new Vector3(kind.Size.x - 0.2f, 1, length - 0.1f) });
        // This child, not the car itself, is handed to the controller as its collidablePart, so it
        // can be moved without shifting the collider, which sits on the root.
        var part = car.AddChild(CarNames[Math.Min(kind.shopIndex, CarNames.Length - 1)]);
        // The part is turned a quarter and its Body child is turned back by the same angle below.
        // The boxes therefore line up with the car, while the part's own axes stay turned;
        // changing only one of the two angles would lay the body across the lane.
        part.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // The paint colour is kept in the look, and only the white Paint and Roof boxes are added
        // to its renderers. The windscreen and wheels stay off that list and carry their colour in
        // their own material.
        var look = part.AddComponent(new PieceLook { color = paint ?? kind.shopIndex switch { 0 => new Color(0.2f, 0.45f, 0.95f), 1 => new Color(0.25f, 0.75f, 0.35f), _ => new Color(0.9f, 0.2f, 0.3f) } });
        var body = part.AddChild("Body");
        body.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
        look.renderers.Add(Box(body, "Paint", new Vector3(0, 0.3f, 0), new Vector3(kind.Size.x - 0.24f, 0.42f, length - 0.22f), Color.White));
        look.renderers.Add(Box(body, "Roof", new Vector3(0, 0.62f, -0.1f), new Vector3(kind.Size.x - 0.4f, 0.26f, length * 0.45f), Color.White));
        Box(body, "Windscreen", new Vector3(0, 0.6f, length * 0.2f), new Vector3(kind.Size.x - 0.42f, 0.2f, 0.12f), new Color(0.15f, 0.2f, 0.3f));
        // The pairs are factors for the four corners, scaled by the footprint. On a 1 by 2 car the
        // first wheel sits at x = -0.4 * 0.9 = -0.36 and z = 0.32 * 1.5 = 0.48, and being 0.12
        // wide it shows 0.04 beyond the painted side.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.4f, 0.32f), (0.4f, 0.32f), (-0.4f, -0.32f), (0.4f, -0.32f)])
        {
            Box(body, "Wheel", new Vector3(x * (kind.Size.x - 0.1f), 0.14f, z * (length - 0.5f)), new Vector3(0.12f, 0.28f, 0.3f), new Color(0.08f, 0.08f, 0.08f));
        }
        // The hit effect sits at the front end and the exhaust at the rear, each half a length
        // from the centre.
        var hit = car.AddChild("HitParticle", new Vector3(0, 0.5f, length / 2f)).AddComponent<ParticleEffect>();
        var exhaust = car.AddChild("ExhaustParticle", new Vector3(0, 0.3f, -length / 2f)).AddComponent<ParticleEffect>();
        car.AddComponent(new MovableController
        {
            acceleration = 60, maxSpeed = 20, movableRenderer = look, collidablePart = part.Transform, hitParticle = hit, exhaustParticle = exhaust,
        });
        return car;
    }

    /// <summary>
    /// The kind's name selects the colour, the shape and whether the piece moves, each in a
    /// separate test. A new kind has to be considered in all of them; a name that none of them
    /// lists becomes a pink standing figure.
    /// </summary>
    private static GameObject Obstacle(Transform parent, Obstacle kind)
    {
        var (across, along) = (kind.Size.x, kind.Size.y);
        var piece = new GameObject($"Obstacle_{kind.name}", parent) { Layer = PuzzleLayers.Obstacles };
        // The type is written with its namespace because a plain Obstacle in an expression here
        // would mean this class's method of that name.
        if (kind.name == Puzzle.Obstacle.Granny) piece.Tag = PuzzleTags.Granny;
        // The collider belongs to the root, above the parts that are animated, so the blocked area
        // stays put while the walker moves. It is 0.1 short of the footprint in both directions.
        var box = piece.AddComponent(new PieceCollider { center = new Vector3(0, 0.5f, 0), size = new Vector3(across - 0.1f, 1, along - 0.1f) });
        // Two nested objects separate two kinds of motion: the controller gets Collidable as its
        // collidablePart and Walker as its movablePart, so setting the pose of one does not
        // overwrite the other's.
        var part = piece.AddChild("Collidable");
        var walker = part.AddChild("Walker");
        walker.AddComponent(new PieceLook
        {
            color = kind.name switch
            {
                "cone" => new Color(1f, 0.5f, 0.1f),
                "barrier" => new Color(0.9f, 0.9f, 0.9f),
                "granny" => new Color(0.75f, 0.4f, 0.8f),
                "chick" => new Color(1f, 0.9f, 0.2f),
                "policeman" => new Color(0.15f, 0.2f, 0.6f),
                _ => new Color(1f, 0.3f, 0.7f),
            }
        });
        var walkerLook = walker.GetComponent<PieceLook>()!;
        if (kind.name == "cone")
        {
            walkerLook.renderers.Add(Shape(walker, Mesh.Cylinder, "Cone", new Vector3(0, 0.3f, 0), new Vector3(0.45f, 0.3f, 0.45f)));
            Box(walker, "Base", new Vector3(0, 0.03f, 0), new Vector3(0.6f, 0.06f, 0.6f), new Color(0.2f, 0.2f, 0.2f));
        }
        else if (kind.name == "barrier")
        {
            walkerLook.renderers.Add(Box(walker, "Bar", new Vector3(0, 0.45f, 0), new Vector3(across - 0.2f, 0.22f, 0.2f), Color.White));
            // The legs stand 0.2 in from the ends of the footprint. With across = 2 they are at x
            // = -0.8 and 0.8, under a bar 1.8 wide.
            foreach (var x in (ReadOnlySpan<float>)[-(across - 0.4f) / 2, (across - 0.4f) / 2])
                Box(walker, "Leg", new Vector3(x, 0.2f, 0), new Vector3(0.1f, 0.4f, 0.1f), new Color(0.85f, 0.1f, 0.1f));
        }
        else
        {
            // One factor scales both heights and sizes, so a chick keeps the figure's proportions
            // and its feet on the ground: its head is centred at 0.85 * 0.55 = 0.4675. The head is
            // not added to the look and keeps its own colour.
            var small = kind.name == "chick" ? 0.55f : 1f;
            walkerLook.renderers.Add(Shape(walker, Mesh.Cylinder, "Body", new Vector3(0, 0.35f * small, 0), new Vector3(0.34f, 0.35f, 0.34f) * small));
            Shape(walker, Mesh.Sphere, "Head", new Vector3(0, 0.85f * small, 0), new Vector3(0.3f) * small, new Color(0.95f, 0.8f, 0.65f));
        }

        var moves = kind.name is "granny" or "policeman" or "chick" or "discoman";

        // Walkers stay inside their own cells and keep blocking them, so a board's solution never depends on timing.
        var reach = Math.Max(0, along - 1) * 0.5f;
        // A walker in a single cell has no reach and sways 0.15 sideways instead. With along = 3
        // the reach is (3 - 1) * 0.5 = 1, which takes it from the middle of one end cell to the
        // middle of the other.
        var hop = reach > 0 ? 0f : 0.15f;
        // The initializer runs before the controller is added, so the collision animation and the
        // hit effect already exist by then. The two movement entries are mirror images about the
        // centre, and a kind that does not move gets an empty list along with isMoving false.
        piece.AddComponent(new ObstacleController
        {
            collidablePart = part.Transform,
            collisionAnimation = piece.AddComponent<ObstacleCollisionAnimation>(),
            collisionParticle = piece.AddChild("HitParticle", new Vector3(0, 0.5f, 0)).AddComponent<ParticleEffect>(),
            isMoving = moves,
            movablePart = walker.Transform,
            blockingCollider = box,
            movementData = moves
                ? [new MovementData(Ease.SineInOut, 1.6f, new Vector3(hop, 0, reach), true), new MovementData(Ease.SineInOut, 1.6f, new Vector3(-hop, 0, -reach), true)]
                : [],
        });
        return piece;
    }

    /// <summary>
    /// Creates the parts and links them to the controller, but sets no position for the sides,
    /// borders, end points and parking areas; they are left for the layout to place.
    /// </summary>
    private static GameObject Environment(Transform parent, Color? ground = null)
    {
        var root = new GameObject("Environment", parent);
        // Filled in here and further down, but attached to the root only at the end, so it joins
        // the object with its references set.
        var environment = new EnvironmentController
        {
            topEnvironment = Child(root, "TopEnvironment"),
            rightEnvironment = Child(root, "RightEnvironment"),
            bottomEnvironment = Child(root, "BottomEnvironment"),
            leftEnvironment = Child(root, "LeftEnvironment"),
            leftBorder = Child(root, "LeftBorder"),
            topBorder = Child(root, "TopBorder"),
            rightBorder = Child(root, "RightBorder"),
            bottomBorder = Child(root, "BottomBorder"),
            topRoad = Road(root, "TopRoad", new Vector3(20, 0.5f, 2.5f), new Vector3(40, 1, 4.5f)),
            rightRoad = Road(root, "RightRoad", new Vector3(2.5f, 0.5f, -20), new Vector3(4.5f, 1, 40)),
            bottomRoad = Road(root, "BottomRoad", new Vector3(-20, 0.5f, -2.5f), new Vector3(40, 1, 4.5f)),
            leftRoad = Road(root, "LeftRoad", new Vector3(-2.5f, 0.5f, 20), new Vector3(4.5f, 1, 40)),
            leftOutRoadEndPoint = Child(root, "LeftOutRoadEndPoint"),
            bottomRoadEndPoint = Child(root, "BottomRoadEndPoint"),
            rightRoadEndPoint = Child(root, "RightRoadEndPoint"),
            topRoadEndPoint = Child(root, "TopRoadEndPoint"),
            bottomParking = Child(root, "BottomParking"),
            middleParking = Child(root, "MiddleParking"),
            topParking = Child(root, "TopParking"),
            parkingPatternMaterial = Board(root),
            grid = root.AddChild("Grid").AddComponent<BoardGrid>(),
        };
        (environment.arrowSign, environment.buildingSign, environment.trafficLight) = Props(root);
        // Flat surfaces are kept at slightly different heights so that they do not flicker through
        // each other: ground at -0.02, asphalt at 0.001, board at 0.002.
        Shape(root, Primitives.Plane(200, 200), "Ground", new Vector3(0, -0.02f, 0), Vector3.One, ground ?? new Color(0.32f, 0.55f, 0.3f));
        foreach (var border in (Transform?[])[environment.leftBorder, environment.rightBorder, environment.topBorder, environment.bottomBorder])
        {
            // A border's length runs along its own x, scaled by the layout; the side borders are turned along z.
            Box(border!.GameObject, "Strip", new Vector3(0, 0.05f, 0), new Vector3(1, 0.1f, 0.1f), new Color(0.95f, 0.95f, 0.9f));
            if (border == environment.leftBorder || border == environment.rightBorder) border.LocalEulerAngles = new Vector3(0, 90, 0);
        }

        var gather = root.AddChild("CoinsGatherPoint");
        gather.Tag = PuzzleTags.CoinsGatherPoint;
        environment.coinsGatherTrigger = gather.AddComponent(new PieceCollider { size = new Vector3(1.5f, 2, 1.5f), isTrigger = true });
        // Starts switched off, so the gather point takes no part in collisions until the trigger
        // is enabled.
        environment.coinsGatherTrigger.Enabled = false;

        var win = root.AddChild("WinCanvas", active: false);
        var button = win.AddChild("GetX3Button");
        button.Layer = PuzzleLayers.WorldButtons;
        button.Tag = PuzzleTags.WorldSpaceButton;
        // The panel component goes on the root and not on its canvas, which starts inactive; it
        // can therefore run and switch the canvas on. NoThanksText is inactive in its own right
        // and stays hidden when the canvas is shown. The start panel follows the same pattern.
        root.AddComponent(new EnvironmentWinPanel
        {
            winCanvas = win,
            perfectText = win.AddChild("PerfectText").Transform,
            coinImage = win.AddChild("CoinImage").Transform,
            coinsText = win.AddChild("CoinsText").Transform,
            noThanksText = win.AddChild("NoThanksText", active: false).Transform,
            getX3Button = button.AddComponent<WorldSpaceButton>(),
            buttonCollider = button.AddComponent(new PieceCollider { size = new Vector3(2.4f, 0.2f, 0.7f) }),
        });

        var start = root.AddChild("StartCanvas", active: false);
        root.AddComponent(new EnvironmentStartPanel { startCanvas = start, tapToPlayText = start.AddChild("TapToPlay").Transform });
        root.AddComponent(environment);
        return root;
    }

    private static Transform Child(GameObject root, string name) => root.AddChild(name).Transform;

    /// <summary>
    /// The three results share one type, so their order must match the assignment in Environment;
    /// the compiler would not notice a swap.
    /// </summary>
    private static (Transform, Transform, Transform) Props(GameObject root)
    {
        var arrow = Prop(root, "ArrowSign", new Color(1f, 0.85f, 0.2f), out var arrowAnimator);
        arrow.AddComponent(new ArrowSign { animator = arrowAnimator });
        var building = Prop(root, "BuildingSign", new Color(0.25f, 0.5f, 0.95f), out var buildingAnimator);
        building.AddComponent(new BuildingSign { animator = buildingAnimator });
        var light = Prop(root, "TrafficLight", new Color(0.1f, 0.1f, 0.12f), out var lightAnimator);
        // This is the animated post, so the lamps move with it. They sit 0.22 apart around the
        // panel's middle at 1.4, with z = 0.16 putting them in front of its face at 0.06.
        var lamps = lightAnimator.GameObject;
        // Created before the lamps because their colours are read from it, and attached after them
        // so that it already knows all three.
        var traffic = new TrafficLight { animator = lightAnimator };
        (traffic.top, traffic.middle, traffic.bottom) = (
            Shape(lamps, Mesh.Sphere, "Top", new Vector3(0, 1.62f, 0.16f), new Vector3(0.18f), traffic.topColor),
            Shape(lamps, Mesh.Sphere, "Middle", new Vector3(0, 1.4f, 0.16f), new Vector3(0.18f), traffic.middleColor),
            Shape(lamps, Mesh.Sphere, "Bottom", new Vector3(0, 1.18f, 0.16f), new Vector3(0.18f), traffic.bottomColor));
        light.AddComponent(traffic);
        return (arrow.Transform, building.Transform, light.Transform);
    }

    /// <summary>A post with a panel on top, tappable on the props' layer; the animated part is the post.</summary>
    private static GameObject Prop(GameObject root, string name, Color panel, out PropAnimator animator)
    {
        var prop = root.AddChild(name);
        prop.Layer = PuzzleLayers.Props;
        // The tap area is on the prop rather than the post, so it stays still during the
        // animation, and it is wider than the 0.6 panel.
        prop.AddComponent(new PieceCollider { center = new Vector3(0, 1, 0), size = new Vector3(1, 2, 1) });
        var post = prop.AddChild("Post");
        animator = post.AddComponent<PropAnimator>();
        Shape(post, Mesh.Cylinder, "Pole", new Vector3(0, 0.5f, 0), new Vector3(0.1f, 0.5f, 0.1f), new Color(0.6f, 0.6f, 0.62f));
        Box(post, "Panel", new Vector3(0, 1.4f, 0), new Vector3(0.6f, 0.7f, 0.12f), panel);
        return prop;
    }

    private static BoardPattern Board(GameObject root)
    {
        var board = root.AddChild("Board");
        var surface = Shape(board, Primitives.Plane(1, 1), "Surface", new Vector3(0, 0.002f, 0), Vector3.One, Color.White);
        return board.AddComponent(new BoardPattern { board = surface });
    }

    private static MeshRenderer Box(GameObject parent, string name, Vector3 position, Vector3 size, Color color) =>
        Shape(parent, Mesh.Cube, name, position, size, color);

    /// <summary>
    /// Position and scale are relative to the parent. A new material is made on each call, so two
    /// parts with the same name and colour still have separate materials.
    /// </summary>
    private static MeshRenderer Shape(GameObject parent, Mesh mesh, string name, Vector3 position, Vector3 scale, Color? color = null)
    {
        var part = parent.AddChild(name, position);
        part.Transform.LocalScale = scale;
        return MeshRenderer.Attach(part, mesh, new Material(name, color ?? Color.White));
    }

    /// <summary>
    /// The object itself stays at its origin and only the collider and the asphalt are offset, so a
    /// road is placed by its inner end. The top road, centred at x = 20 with a length of 40, covers
    /// x from 0 to 40 and z from 0.25 to 4.75; the others run towards -z, -x and +z in turn.
    /// </summary>
    private static Transform Road(GameObject root, string name, Vector3 center, Vector3 size)
    {
        var road = root.AddChild(name);
        road.AddComponent(new PieceCollider { center = center, size = size, isTrigger = true });
        Shape(road, Primitives.Plane(1, 1), "Asphalt", new Vector3(center.X, 0.001f, center.Z), new Vector3(size.X, 1, size.Z), new Color(0.18f, 0.18f, 0.2f));
        return road.Transform;
    }
}
