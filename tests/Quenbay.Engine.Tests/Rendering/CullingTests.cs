using Quenbay.Engine.Hosting;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Particles;
using Quenbay.Engine.Platform;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using SkiaSharp;

namespace Quenbay.Engine.Tests.Rendering;

/// <summary>Cameras pass over whole blocks of the world that lie out of view; whatever moves or changes into view still shows.</summary>
public sealed class CullingTests : IDisposable
{
    private const float Far = 3000;

    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;

    public CullingTests()
    {
        Screen.Resize(40, 20);
        _camera = new SceneObject("Camera").Add(new Camera { OrthographicSize = 10, ClearColor = Color.Black });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Moves_of_a_renderer_or_of_any_ancestor_bring_it_into_view_and_out_again()
    {
        var island = new SceneObject("Island");
        var street = new SceneObject("Street", island.Transform);
        var house = Square(SKColors.Red, street.Transform);
        island.Transform.LocalPosition = new Vector3(Far, Far, 0);
        Assert.Equal(SKColors.Black, Centre());

        // Several moves between frames, the first of which leaves the transforms out of date.
        island.Transform.LocalPosition = new Vector3(-Far, 0, 0);
        street.Transform.LocalPosition = new Vector3(Far, 0, 0);
        Assert.Equal(SKColors.Red, Centre());

        house.Transform.LocalPosition = new Vector3(0, Far, 0);
        Assert.Equal(SKColors.Black, Centre());

        street.Transform.LocalPosition = new Vector3(Far, -Far, 0);
        Assert.Equal(SKColors.Red, Centre());

        // The camera comes to the house as well as the house to the camera.
        _camera.Transform.LocalPosition = new Vector3(Far, Far, 0);
        Assert.Equal(SKColors.Black, Centre());
        island.Transform.LocalPosition = new Vector3(0, Far, 0);
        Assert.Equal(SKColors.Red, Centre());
    }

    [Fact]
    public void A_renderer_whose_picture_grows_or_turns_into_view_shows()
    {
        // Pivoted at its left edge, six hundred units wide, standing far to the right of the view.
        var wide = new Sprite("wide", Texture.White, new Rect(0, 0, 1, 1), new Vector2(0, 0.5f), pixelsPerUnit: 1 / 600f);
        var sign = new SceneObject("Sign").Add(new SpriteRenderer { Sprite = Sprite.White, Color = Color.White });
        sign.Transform.LocalPosition = new Vector3(300, 0, 0);
        Assert.Equal(SKColors.Black, Centre());

        sign.Sprite = wide;
        Assert.Equal(SKColors.Black, Centre());

        sign.FlipX = true;
        Assert.Equal(SKColors.White, Centre());

        sign.FlipX = false;
        Assert.Equal(SKColors.Black, Centre());
    }

    [Fact]
    public void Renderers_enabled_again_after_moving_between_blocks_keep_their_place_in_the_draw_order()
    {
        var far = Square(SKColors.Blue, null);
        far.Transform.LocalPosition = new Vector3(Far, 0, 0);
        var near = Square(SKColors.Red, null);
        Assert.Equal(SKColors.Red, Centre());

        near.Enabled = false;
        far.Transform.LocalPosition = Vector3.Zero;
        Assert.Equal(SKColors.Blue, Centre());

        // Enabled again, the older one is drawn first, as before it was away.
        near.Enabled = true;
        Assert.Equal(SKColors.Red, Centre());
        far.Owner.SetActive(false);
        far.Owner.SetActive(true);
        Assert.Equal(SKColors.Red, Centre());
    }

    [Fact]
    public void Renderers_that_moved_and_went_while_nothing_drew_are_let_go_and_the_others_still_move()
    {
        // Nothing is drawn in between, so nothing has placed the moved renderers again.
        var gone = MovedAndDestroyed(_host);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive);

        var stays = Square(SKColors.Red, null);
        stays.Transform.LocalPosition = new Vector3(Far, 0, 0);
        Assert.Equal(SKColors.Black, Centre());

        // The two before it in the list of moved renderers leave it; its own move back must still count.
        var others = new[] { Square(SKColors.Blue, null), Square(SKColors.Blue, null) };
        _host.Step();
        foreach (var other in others)
        {
            other.Transform.LocalPosition = new Vector3(-Far, 0, 0);
        }

        stays.Transform.LocalPosition = Vector3.Zero;
        foreach (var other in others)
        {
            other.Owner.DestroyNow();
        }

        Assert.Equal(SKColors.Red, Centre());
    }

    // Kept out of line, so that no local of the test's own frame holds the renderer.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference MovedAndDestroyed(HeadlessHost host)
    {
        var square = Square(SKColors.Blue, null);
        host.Step();
        square.Transform.LocalPosition = new Vector3(Far, Far, 0);
        square.Owner.DestroyNow();
        return new WeakReference(square);
    }

    [Fact]
    public void A_world_canvas_with_culling_bounds_is_drawn_while_they_meet_the_view_and_passed_over_whole_while_not()
    {
        // The picture covers the view wherever the canvas stands near it, so only the bounds decide whether it shows.
        var street = new SceneObject("Street");
        var sign = RectTransform.Create("Sign", street.Transform);
        var canvas = sign.Owner.Add(new Canvas { Mode = CanvasMode.World, CullingBounds = new Rect(-1, -1, 2, 2) });
        var picture = RectTransform.Create("Picture", sign);
        picture.SizeDelta = new Vector2(Far);
        picture.Owner.Add(new Image { Color = Color.White });
        Assert.Equal(SKColors.White, Centre());

        street.Transform.LocalPosition = new Vector3(100, 0, 0);
        Assert.Equal(SKColors.Black, Centre());

        sign.LocalPosition = new Vector3(-100, 0, 0);
        Assert.Equal(SKColors.White, Centre());

        // Bounds given or taken away while the canvas is live.
        street.Transform.LocalPosition = Vector3.Zero;
        Assert.Equal(SKColors.Black, Centre());
        canvas.CullingBounds = null;
        Assert.Equal(SKColors.White, Centre());
        canvas.CullingBounds = new Rect(99, -1, 2, 2);
        Assert.Equal(SKColors.White, Centre());
        canvas.CullingBounds = new Rect(-1, -1, 2, 2);
        Assert.Equal(SKColors.Black, Centre());
    }

    [Fact]
    public void A_culling_area_passes_over_its_part_of_a_canvas_while_its_widened_rectangle_lies_out_of_view()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.Owner.Add(new Canvas { Mode = CanvasMode.World });
        var part = RectTransform.Create("Part", canvas);
        part.SizeDelta = new Vector2(2);
        part.Owner.Add(new CullingArea { Margin = 10 });
        var picture = RectTransform.Create("Picture", part);
        picture.SizeDelta = new Vector2(Far);
        picture.Owner.Add(new Image { Color = Color.White });

        // The view reaches 20 units right of the middle; the widened rectangle reaches 11 units left of the part.
        part.LocalPosition = new Vector3(30, 0, 0);
        Assert.Equal(SKColors.White, Centre());
        part.LocalPosition = new Vector3(32, 0, 0);
        Assert.Equal(SKColors.Black, Centre());
        canvas.LocalPosition = new Vector3(-2, 0, 0);
        Assert.Equal(SKColors.White, Centre());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Particles_that_fly_into_view_from_out_of_it_show(bool inWorldSpace)
    {
        // Born beyond the right edge of the view, one wide particle flies to its middle in a second.
        var sparks = new SceneObject("Sparks").AddParticles(new ParticleSettings
        {
            InWorldSpace = inWorldSpace,
            Size = 10,
            Lifetime = 100,
            Direction = 180,
            Speed = 30,
        });
        sparks.Transform.LocalPosition = new Vector3(30, 0, 0);
        sparks.Emit(1);
        Assert.Equal(SKColors.Black, Centre());

        _host.Advance(TimeSpan.FromSeconds(1));
        Assert.NotEqual(SKColors.Black, Centre());

        // Particles left in the world stay where they are when their object goes; the others go with it.
        sparks.Transform.LocalPosition = new Vector3(Far, 0, 0);
        Assert.Equal(inWorldSpace, Centre() != SKColors.Black);

        sparks.Clear();
        sparks.Transform.LocalPosition = new Vector3(30, 0, 0);
        Assert.Equal(SKColors.Black, Centre());
    }

    private static SpriteRenderer Square(SKColor color, Transform? parent)
    {
        var square = new SceneObject("Square", parent).Add(new SpriteRenderer
        {
            Sprite = Sprite.White,
            Color = new Color(color.Red / 255f, color.Green / 255f, color.Blue / 255f),
        });
        square.Transform.LocalScale = new Vector3(10);
        return square;
    }

    private SKColor Centre()
    {
        using var screen = Graphics.CaptureScreen();
        using var pixels = screen.ReadPixels();
        var point = _camera.WorldToScreenPoint(_camera.Transform.Position);
        return pixels.GetPixel((int)point.X, Screen.Height - (int)point.Y);
    }
}
