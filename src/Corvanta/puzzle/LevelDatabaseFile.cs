using System.Text.Json;
using Corvanta.Platform.Tweening;

namespace Corvanta.Puzzle;

/// <summary>Reads the level database and the tilt stages from their JSON file (format in content/puzzle/README.md) and
/// refuses a database the game could not play.</summary>
public static class LevelDatabaseFile
{
    /// <summary>The file the game ships, relative to the content folder.</summary>
    public const string ShippedPath = "puzzle/levels.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = false,
        MaxDepth = 16,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,

        // A list or field left out, or null, is a damaged file, refused by name rather than failing later on a null.
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>The largest levels file read.</summary>
    public const long MaxBytes = 4L << 20;

    private static (LevelDatabase, GameConfigurations)? _shipped;

    /// <summary>The shipped database, read once per process.</summary>
    public static (LevelDatabase Database, GameConfigurations Configurations) Shipped =>
        _shipped ??= Load(ContentFiles.PathOf(ShippedPath));

    /// <summary>Reads and checks a levels file; only a regular file under <see cref="MaxBytes"/> is read.</summary>
    public static (LevelDatabase Database, GameConfigurations Configurations) Load(string path) =>
        Parse(BoundedFile.ReadText(path, MaxBytes));

    /// <summary>Parses and checks a database; throws <see cref="InvalidDataException"/> naming the first problem.</summary>
    public static (LevelDatabase Database, GameConfigurations Configurations) Parse(string json)
    {
        FileData data;
        try
        {
            data = JsonSerializer.Deserialize<FileData>(json, Options) ?? throw new InvalidDataException("The file is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The level file is not valid: {error.Message}", error);
        }

        var carKinds = data.movableKinds.Select(kind => new MovableObject
        {
            name = kind.name, shopIndex = kind.shopIndex, fieldElement = new FieldElement { size = Size(kind.size) },
        }).ToArray();
        var obstacleKinds = data.obstacleKinds.Select(kind => new Obstacle
        {
            name = kind.name, shopIndex = kind.shopIndex, fieldElement = new FieldElement { size = Size(kind.size) },
        }).ToArray();
        var levels = data.levels.Select((level, index) => new Level
        {
            size = Size(level.size),
            obstacles = [.. level.obstacles.Select(o => new ObstacleData
            {
                element = Kind(obstacleKinds, o.kind, index), position = Size(o.cell), angle = o.angle,
            })],
            movableObjects = [.. level.movables.Select(m => new MovableObjectData
            {
                element = Kind(carKinds, m.kind, index), position = Size(m.cell), angle = m.angle,
            })],
        }).ToArray();

        var database = new LevelDatabase { levels = levels, obstacles = obstacleKinds, movableObjects = carKinds };
        Check(database);
        var configurations = new GameConfigurations
        {
            collisionData = [.. data.collisionData.Select(stage => new CollisionData(
                Enum.TryParse<Ease>(stage.ease, out var ease) ? ease : throw new InvalidDataException($"Unknown ease \"{stage.ease}\"."),
                stage.duration, stage.offset))],
        };
        return (database, configurations);
    }

    /// <summary>Throws when the database has no levels, two car kinds share a footprint (they would share one pool),
    /// an angle is not a quarter turn, or a piece lies off the board or on another.</summary>
    public static void Check(LevelDatabase database)
    {
        if (database.LevelsCount < 2) throw new InvalidDataException("The database needs at least two levels.");
        var footprints = database.movableObjects.GroupBy(kind => kind.Size).FirstOrDefault(group => group.Count() > 1);
        if (footprints is not null) throw new InvalidDataException($"Two car kinds have the footprint {footprints.Key}.");
        for (var index = 0; index < database.LevelsCount; index++)
        {
            var level = database.levels[index];
            if (level.size.x < 1 || level.size.y < 1) throw new InvalidDataException($"Level {index} has no cells.");
            var taken = new HashSet<Int2>();
            var pieces = level.obstacles.Select(o => (o.element.Size, o.position, o.angle))
                .Concat(level.movableObjects.Select(m => (m.element.Size, m.position, m.angle)));
            foreach (var (size, cell, angle) in pieces)
            {
                if (angle % 90 != 0 || Math.Abs(angle) > 270) throw new InvalidDataException($"Level {index}: angle {angle}.");
                foreach (var covered in BoardGeometry.Cells(size, cell, angle, level.size.y))
                {
                    if (covered.x < 0 || covered.y < 0 || covered.x >= level.size.x || covered.y >= level.size.y)
                        throw new InvalidDataException($"Level {index}: the piece at {cell} leaves the board.");
                    if (!taken.Add(covered)) throw new InvalidDataException($"Level {index}: two pieces cover {covered}.");
                }
            }
        }
    }

    private static Int2 Size(int[] pair) =>
        pair is [var x, var y] ? new Int2(x, y) : throw new InvalidDataException("A cell or size needs two numbers.");

    private static T Kind<T>(T[] kinds, int index, int level) => index >= 0 && index < kinds.Length
        ? kinds[index]
        : throw new InvalidDataException($"Level {level} names kind {index}, which does not exist.");

#pragma warning disable IDE1006 // The file's field names.
    private sealed record FileData(KindData[] movableKinds, KindData[] obstacleKinds, StageData[] collisionData, LevelData[] levels);

    private sealed record KindData(string name, int shopIndex, int[] size);

    private sealed record StageData(string ease, float duration, float offset);

    private sealed record LevelData(int[] size, PlacementData[] obstacles, PlacementData[] movables);

    private sealed record PlacementData(int kind, int[] cell, int angle);
#pragma warning restore IDE1006
}
