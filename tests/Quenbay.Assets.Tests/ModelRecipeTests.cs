/*
 * Renders small model recipes and checks the sprites that come back: the outline of a footprint,
 * the pixels of the dye overlay, what stays visible of an animated part, and whether random
 * details repeat. The tests build their own recipes from drawing callbacks and share no state.
 */
namespace Quenbay.Assets.Tests;

public sealed class ModelRecipeTests
{
    [Fact]
    public void A_footprint_is_a_diamond_of_cells_that_stands_on_its_pivot()
    {
        var sprite = new ModelRecipe("slab", () => Solids.Box(0, 0, 0, 80, 80, .1f, Palette.Red)).Footprint(2).Render()[0];

        Assert.Equal(-100, sprite.Outline.Min(point => point.X), 1.5);
        Assert.Equal(100, sprite.Outline.Max(point => point.X), 1.5);
        Assert.Equal(0, sprite.Outline.Min(point => point.Y), 1.5);
        Assert.Equal(100, sprite.Outline.Max(point => point.Y), 1.5);
    }

    [Fact]
    public void The_dye_overlay_covers_only_dyed_surfaces_in_their_own_channel()
    {
        // Palette.Dye2 takes the second colour given to Dyed, so the main sprite shows that box in
        // blue, while the overlay marks it in its second byte alone; the white box leaves the
        // overlay fully transparent.
        var sprites = new ModelRecipe("pair", Pair).Dyed(0xff0000, 0x0000ff).Render();
        var (main, dye) = (sprites[0].Pixels, sprites.Single(sprite => sprite.Name == "pair.dye").Pixels);

        Assert.True(Pixel(main, .15f) is [< 40, < 40, > 150, 255]);
        Assert.True(Pixel(dye, .15f) is [0, > 120, 0, 255]);
        Assert.True(Pixel(dye, .85f) is [0, 0, 0, 0]);

        static void Pair()
        {
            Solids.Box(-10, 10, 0, 10, 10, 10, Palette.Dye2);
            Solids.Box(10, -10, 0, 10, 10, 10, Palette.White);
        }

        static byte[] Pixel(Pixmap pixmap, float across) => pixmap.Crop((int)(pixmap.Width * across), pixmap.Height / 2, 1, 1).Bytes;
    }

    [Fact]
    public void A_moving_part_is_hidden_while_it_is_behind_the_building()
    {
        var frames = new ModelRecipe("orbit", Orbit).Frames(2).Render().Where(sprite => sprite.Name.Contains(".anim."));

        Assert.Equal([true, false], frames.Select(frame => frame.Pixels.Bytes.Any(value => value > 0)));

        static void Orbit()
        {
            Solids.Box(0, 0, 0, 20, 20, 40, Palette.White);
            // A phase of 0 puts the ball at -45 degrees and one of 0.5 at 135, the opposite side
            // of the tower, so the test can expect one frame with visible pixels and one that is
            // wholly empty.
            Placement.Moving(phase => Placement.Around(1, 20, _ => Solids.Ball(0, 0, 10, 2, Palette.Red), phase * 360 - 45));
        }
    }

    [Fact]
    public void A_recipe_with_random_details_bakes_the_same_every_time()
    {
        var recipe = new ModelRecipe("bush", () => Plants.Bush(0, 0, 4, Palette.Pink));

        Assert.Equal(recipe.Render()[0].Pixels.Bytes, recipe.Render()[0].Pixels.Bytes);
    }
}
