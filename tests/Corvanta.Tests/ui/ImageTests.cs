/*
 * Checks what an image would draw by reading its computed rectangle and vertex colours, with no
 * pixels rendered, and checks how sprites are found by file path or icon name. The fill and aspect
 * tests share one gauge of known place and size, so their expected rectangles can be worked out by
 * hand. The gradient test uses a button's face instead, since the button's tint must multiply the
 * gradient. The PNG test writes a real file below the content folder and removes it afterwards.
 */
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Ui;

public sealed class ImageTests : EngineTest
{
    /// <summary>
    /// A quarter of the 200 x 100 gauge at (100, 300) is 50 wide or 25 high. Flipped, it starts at
    /// 100 + 200 - 50 = 250 or at 300 + 100 - 25 = 375. A radial fill keeps the whole rectangle.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 100, 300, 50, 100)]
    [InlineData(FillMethod.Horizontal, true, 250, 300, 50, 100)]
    [InlineData(FillMethod.Vertical, false, 100, 300, 200, 25)]
    [InlineData(FillMethod.Vertical, true, 100, 375, 200, 25)]
    [InlineData(FillMethod.Radial360, false, 100, 300, 200, 100)]
    public void A_filled_image_draws_the_filled_part_from_its_origin(FillMethod method, bool flipped, float x, float y, float width, float height)
    {
        var gauge = Gauge();
        (gauge.FillMethod, gauge.FillOriginFlipped, gauge.FillAmount) = (method, flipped, 0.25f);
        Assert.Equal(new UiRect(x, y, width, height), gauge.DrawRect);
    }

    [Fact]
    public void A_gradient_colours_the_vertices_from_bottom_to_top_in_place_of_the_colour_and_still_fades_with_its_group()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var button = UiFactory.Button(canvas.Transform, "Shaded", "GO", Vector2.One / 2, Vector2.Zero, new Vector2(200, 60),
            color: Color.Hex(0xC0392B));
        var face = (Image)button.TargetGraphic!;
        Step();
        Assert.Equal(face.DrawColor, face.VertexColor(1));

        var gradient = face.GameObject.AddComponent(new Gradient1 { topColor = Color.Hex(0xF9D423), bottomColor = new Color(0, 0, 1, 0.5f) });
        // The expected colours are multiplied by the button's current tint, so the test does not
        // rest on what that tint is.
        var tint = button.CurrentTint;
        AssertColor(new Color(0, 0, 1, 0.5f) * tint, face.VertexColor(0));
        AssertColor(Color.Hex(0xF9D423) * tint, face.VertexColor(1));
        AssertColor(Color.Lerp(new Color(0, 0, 1, 0.5f), Color.Hex(0xF9D423), 0.25f) * tint, face.VertexColor(0.25f));
        // A position that is not a number takes the bottom colour, so NaN does not spread into the
        // channels.
        AssertColor(new Color(0, 0, 1, 0.5f) * tint, face.VertexColor(float.NaN)); // all vertices at one height

        // A canvas group's alpha applies on top; a disabled gradient leaves the plain colour.
        canvas.GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        // The bottom colour's alpha of 0.5 times the group's 0.5 gives 0.25, before the tint.
        Assert.Equal(0.25f * tint.A, face.VertexColor(0).A, 3);
        gradient.Enabled = false;
        Assert.Equal(face.DrawColor, face.VertexColor(0));
        Assert.Equal(new Color(1, 1, 1, 1), new Gradient1().topColor);
        Assert.Equal(new Color(0, 0, 0, 1), new Gradient1().bottomColor);
    }

    /// <summary>
    /// Allows a summed difference below 0.001 over the four channels, because blending and tinting
    /// leave rounding errors. A NaN channel fails, as no comparison with NaN is true.
    /// </summary>
    private static void AssertColor(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B)
            + MathF.Abs(expected.A - actual.A) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Fill_amounts_stay_within_0_and_1_and_a_kept_aspect_centres_the_sprite()
    {
        var gauge = Gauge();
        gauge.FillAmount = 3;
        Assert.Equal(1, gauge.FillAmount);
        // NaN needs its own case, since it compares as neither below 0 nor above 1.
        gauge.FillAmount = float.NaN;
        Assert.Equal(0, gauge.FillAmount);

        // A square sprite in a 200 x 100 rectangle.
        (gauge.Type, gauge.Sprite, gauge.PreserveAspect) = (ImageType.Simple, Sprite.Circle, true);
        // The height of 100 limits the square, and the 100 left over in width is split evenly, so
        // x is 100 + 50.
        Assert.Equal(new UiRect(150, 300, 100, 100), gauge.DrawRect);
    }

    /// <summary>
    /// Covers a path climbing out of the folder and a rooted one. The assertion wants exactly this
    /// exception type, so a file-not-found error would not pass.
    /// </summary>
    [Theory]
    [InlineData("../secrets.png")]
    [InlineData("/etc/passwd")]
    public void Sprite_files_must_lie_in_the_content_folder(string path) =>
        Assert.Throws<ArgumentException>(() => Sprite.FromFile(path));

    [Fact]
    public void A_png_sprite_knows_its_size_and_an_unknown_icon_is_refused()
    {
        // A subfolder of its own lets the clean-up delete recursively without touching other
        // content.
        var content = Path.Combine(AppContext.BaseDirectory, "content", "test-sprites");
        Directory.CreateDirectory(content);
        var file = Path.Combine(content, "badge.png");
        // The file ends soon after the width and height and holds no image data, so the size has
        // to come from the header alone.
        byte[] header = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 1, 44, 0, 0, 0, 90];
        File.WriteAllBytes(file, header);
        try
        {
            Assert.Equal(new Vector2(300, 90), Sprite.FromFile("test-sprites/badge.png").NativeSize);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }

        Assert.Throws<ArgumentException>(() => Sprite.FromIcon("rocket"));
        Assert.Equal(SpriteShape.Icon, Sprite.FromIcon("gear").Shape);
    }

    /// <summary>
    /// The fill and aspect tests' expected numbers depend on this position and size; change them
    /// together.
    /// </summary>
    private static Image Gauge()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var gauge = UiFactory.Image(canvas.Transform, "Gauge", Vector2.Zero, new Vector2(100, 300), new Vector2(200, 100));
        gauge.Type = ImageType.Filled;
        return gauge;
    }
}
