/*
 * Measures colour contrast on the live game for the products of the store database. Skins picks
 * the real products of one type and Ground reads the colour the board shows at that moment; the
 * tests compare these with text, plate, car and cone colours. The board test applies each skin in
 * turn, while the car test reads colours from the skin objects without putting them on.
 */
using Corvanta.Platform.Ui;
using Corvanta.Puzzle;
using Corvanta.Puzzle.Store;

namespace Corvanta.Tests.Puzzle;

/// <summary>Every skin of the store keeps the board readable: the playing screen's texts on the ground, the cars on
/// the board and apart from the cones, and the skin's name on its own preview.</summary>
public sealed class SkinContrastTests : PuzzleTest
{
    /// <summary>
    /// Each plate is paired with the texts drawn over it, four texts in all; the names must match
    /// children of MainMenuPanel.
    /// </summary>
    private static readonly (string Plate, string[] Texts)[] HudTexts =
    [
        ("LevelPlate", ["LevelText"]), ("CoinsPlate", ["CoinsText"]), ("MovesPlate", ["Caption", "TryMove"]),
    ];

    private static List<StoreProduct> Skins(StoreProductType type) =>
        StoreController.Database!.products.Where(product => product.type == type && product is not CommingSoonProduct).ToList();

    private static Color Ground() =>
        LevelController.Environment!.Transform.Find("Ground")!.GameObject.GetComponent<Corvanta.Platform.Rendering.MeshRenderer>()!.SharedMaterial!.Color;

    [Fact]
    public void The_playing_screen_texts_reach_the_text_ratio_on_every_board()
    {
        StartPlaying();
        var hud = GameObject.Find("MainMenuPanel")!.Transform;
        var seen = new List<string>();
        foreach (var board in Skins(StoreProductType.EnvironmentSkin))
        {
            // Unlocking a product also selects it, so two frames later the ground must carry this
            // board's colour; the check below makes sure the ratios are not taken on the previous
            // board.
            StoreController.UnlockProduct(board.id);
            Step(2);
            var ground = Ground();
            Assert.Equal(board.iconColor, ground);
            foreach (var (plateName, texts) in HudTexts)
            {
                var plate = hud.Find(plateName)!.GameObject.GetComponent<Image>()!.Color;
                foreach (var name in texts)
                {
                    var text = hud.Find(name)!.GameObject.GetComponent<Text>()!;
                    // The plate may let the ground through, so it is first blended over the ground
                    // and the text is compared with the result.
                    var ratio = ColorContrast.Ratio(text.Color, ColorContrast.Over(plate, ground));
                    seen.Add($"{board.productName} {name} {ratio:0.0}");
                    Assert.True(ratio >= ColorContrast.TextRatio, $"{name} on {board.productName}: {ratio:0.00}");
                }
            }
        }

        // Four boards with four texts each make 16 readings; an empty or shortened list of skins
        // would otherwise pass unnoticed.
        Assert.Equal(4 * 4, seen.Count);
    }

    [Fact]
    public void Every_car_skin_stands_out_from_the_board_and_from_the_cones()
    {
        OpenPuzzle();
        var board = new BoardPattern().playing;
        var cone = Database.obstacles.Select(PuzzleSkins.GetObstacleObject).First(piece => piece!.Name.Contains("cone"))!
            .GetComponentInChildren<PieceLook>()!.color;
        foreach (var skin in Skins(StoreProductType.CharacterSkin).Cast<CarSkinProduct>())
        {
            // A skin that lists no cars of its own is judged by the default cars.
            var paints = (skin.carObjects.Count > 0 ? skin.carObjects : PuzzleSkins.instance!.carObjects)
                .Select(car => car.GetComponentInChildren<PieceLook>()!.color).ToList();
            Assert.NotEmpty(paints);
            foreach (var paint in paints)
            {
                // Half the text ratio: a lit body of a few cells needs less than a line of small letters.
                Assert.True(ColorContrast.Ratio(paint, board) >= 2, $"{skin.productName} {paint} on the board: {ColorContrast.Ratio(paint, board):0.00}");
                // Straight distance between the colours in RGB: a difference of 0.2 in two
                // channels gives about 0.28 and fails, 0.2 in all three gives about 0.35 and
                // passes.
                var apart = MathF.Sqrt(Sq(paint.R - cone.R) + Sq(paint.G - cone.G) + Sq(paint.B - cone.B));
                Assert.True(apart >= 0.3f, $"{skin.productName} {paint} is {apart:0.00} from the cone's colour");
            }
        }
    }

    [Fact]
    public void Each_skin_name_reads_on_its_own_preview()
    {
        StartPlaying();
        PressButton("ShopButton");
        RunSeconds(0.6f);
        var store = StoreUIController.instance!;
        foreach (var skin in StoreController.Database!.products)
        {
            store.ChangePreview(skin);
            RunSeconds(0.4f);
            // The name confirms that the preview has changed before its colour is judged.
            Assert.Equal(skin.productName, store.previewName!.Content);
            var ratio = ColorContrast.Ratio(store.previewName.Color, skin.storeBackgroundColor);
            Assert.True(ratio >= ColorContrast.TextRatio, $"{skin.productName}: {ratio:0.00}");
        }
    }

    private static float Sq(float value) => value * value;
}
