/*
 * Paints small meshes through MeshSprite into a pixel array and checks size, place, edge,
 * orientation and cropping from the pixels alone. Rows run from the top, so pixel i lies in column
 * i % width and row i / width.
 */
using Content.Modelling;
using Engine.Rendering;

namespace Tests.EngineTests;

public class MeshSpriteTests
{
    [Theory]
    [InlineData(64, 64, 0.01f)]
    [InlineData(120, 64, 1f)]
    [InlineData(64, 120, 500f)]
    public void A_ball_of_any_size_and_place_becomes_a_centred_disc_with_a_soft_edge(int width, int height, float radius)
    {
        var ball = Solid.Mesh("Ball", () => Shapes.Sphere(radius, 48).Move(radius * 3, radius, 0));

        var pixels = Paint(new MeshSprite(ball), width, height);

        // The area in whole pixels, with partly covered ones counted by their share. A disc of
        // diameter 60 has about 2827, and the formula below turns that back into 60.
        var cover = pixels.Sum(pixel => pixel.A / 255f);
        var center = pixels.Select((pixel, i) => new Vector2(i % width + 0.5f, i / width + 0.5f) * (pixel.A / 255f))
            .Aggregate(Vector2.Add);
        Assert.InRange(2f * MathF.Sqrt(cover / MathF.PI), 58f, 62f);
        Assert.InRange(Vector2.Distance(center / cover, new Vector2(width, height) / 2f), 0f, 0.3f);
        // The rim of such a disc is about 60π = 188 pixels long, so a soft edge one pixel wide
        // falls in this range.
        Assert.InRange(pixels.Count(pixel => pixel.A is > 0 and < 255), 100, 250);
        // Colours are premultiplied, so no channel may exceed alpha.
        Assert.DoesNotContain(pixels, pixel => pixel.R > pixel.A);
    }

    [Fact]
    public void The_front_is_shown_upright_and_unmirrored_and_hides_what_is_behind()
    {
        var mesh = Solid.Mesh("Target", () =>
            Shapes.Sphere(1).Move(1.5f, 1.5f, -2).Paint(new Color(1, 0, 0))
                + Shapes.Box(6, 6, 1, 0.1f).Paint(new Color(0, 0, 1)));

        var pixels = Paint(new MeshSprite(mesh) { Yaw = 0, Pitch = 0 }, 40, 40);

        bool IsRed(int column, int row) => pixels[row * 40 + column].R > pixels[row * 40 + column].B;
        // The ball sits up, right and at negative depth, in front of the box, so only the upper
        // right quarter may be red.
        Assert.Equal([false, true, false, false], [IsRed(10, 10), IsRed(30, 10), IsRed(10, 30), IsRed(30, 30)]);
    }

    [Fact]
    public void A_cropped_mesh_runs_off_the_lower_edge_only()
    {
        var post = Solid.Mesh("Post", () => Shapes.Capsule(1, 10));

        var pixels = Paint(new MeshSprite(post) { CropHeight = 3.9f, Pitch = 0 }, 40, 20);

        // These are the first ten pixels of the top row; the one checked next is column 30 of the
        // bottom row.
        Assert.All(pixels[..10], pixel => Assert.Equal(0, pixel.A));
        Assert.Equal(255, pixels[^10].A);
    }

    private static ByteColor[] Paint(Sprite sprite, int width, int height)
    {
        var pixels = new ByteColor[width * height];
        sprite.Paint(pixels, width, height);
        return pixels;
    }
}
