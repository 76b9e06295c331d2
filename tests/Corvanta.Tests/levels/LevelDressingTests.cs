using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Scenes.Levels;

namespace Corvanta.Tests.Levels;

public sealed class LevelDressingTests : EngineTest
{
    private const string Bay = LevelFixtureText.Bay + """
        barrier KerbLeft at=-2,0.25,22 size=0.3,0.5,6
        barrier WallNorth at=0,0.6,32 size=20.5,1.2,0.5
        car Parked at=5,0.7,22
        prop Tree at=30,1.5,2 size=1.6,3,1.6 color=#2e7d32
        prop Scenery at=-18,4.27,10 size=5.3,8.5,6.4 color=#5d4037
        """;

    // The looks must change nothing the rules or the checks read: the file's children keep their places, no piece
    // collides, and a band stays within the kerb or wall it paints.
    [Fact]
    public void Dressing_adds_only_looks_after_the_files_own_children_and_within_each_object()
    {
        var (document, problems) = LevelFileReader.Read("Level1.level", Bay);
        Assert.Empty(problems);
        LevelBuilder.Build(document);

        var marker = GameObject.Find("FinishPoint")!;
        Assert.Equal("ParkTarget", marker.Transform.GetChild(0).GameObject.Name);
        Assert.Contains(marker.Transform.Children, child => child.GameObject.Name == "BayLineEnd");
        var pieces = GameObject.All(includeInactive: true).Where(o => o.GetComponent<LevelPart>() is null).ToList();
        Assert.Contains(pieces, piece => piece.Name == "Windows");
        Assert.All(pieces, piece => Assert.Null(piece.GetComponent<Collider>()));

        foreach (var (name, length, count) in (ReadOnlySpan<(string, float, int)>)[("KerbLeft", 6, 3), ("WallNorth", 20.5f, 10)])
        {
            var bands = GameObject.Find(name)!.Transform.Children.Where(child => child.GameObject.Name.StartsWith("Band")).ToList();
            Assert.Equal(count, bands.Count);
            Assert.All(bands, band =>
            {
                var along = MathF.Max(MathF.Abs(band.LocalPosition.X), MathF.Abs(band.LocalPosition.Z));
                Assert.InRange(along + 0.5f, 0, length / 2);
            });
        }
    }

    // A level's spot wears the crawling bands by itself, still in its own yellow, and they move while the level runs.
    [Fact]
    public void A_level_spot_wears_crawling_bands_in_its_own_yellow()
    {
        var (document, _) = LevelFileReader.Read("Level1.level", Bay);
        LevelBuilder.Build(document);
        var renderer = GameObject.Find("FinishPoint")!.GetComponent<MeshRenderer>()!;
        Assert.NotNull(renderer.Material.MainTexture);
        Assert.Equal(LevelVocabulary.MarkerYellow, renderer.Material.Color);
        Assert.NotNull(renderer.GetComponent<Corvanta.Cars.FinishPoint>());
        var before = renderer.Material.GetTextureOffset(Material.MainTextureName);
        RunSeconds(1);
        Assert.NotEqual(before.Y, renderer.Material.GetTextureOffset(Material.MainTextureName).Y);
    }
}
