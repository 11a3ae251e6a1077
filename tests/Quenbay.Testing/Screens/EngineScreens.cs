/*
 * Draws one page of engine samples, with a camera, sprites, meshes and particles made here and no
 * city entered. Register sets up the camera, paints one house sprite and hands it to most of the
 * Show methods, which place their samples at fixed coordinates. The final settle lets the
 * animators, particles and trail run, without which they would be seen at their start.
 */
using Quenbay.Engine.Animation;
using Quenbay.Engine.Particles;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.Solids;
using SkiaSharp;

namespace Quenbay.Testing.Screens;

/// <summary>A page with every world-drawing facility of the engine on it, drawn from pictures of its own.</summary>
public sealed class EngineScreens : IScreenSet
{
    private static readonly Color Wood = Color.Hex(0xB9713A);
    private static readonly Color Gold = Color.Hex(0xFFC93A);
    private static readonly Color[] Accents = [Color.Hex(0xF0503C), Gold, Color.Hex(0x2F8FE0), Color.Hex(0xFF86AC)];

    public void Register(ScreenBook screens) => screens.AddBare("engine/world", game =>
    {
        new SceneObject("Camera")
            .Add(new Camera { OrthographicSize = 360, ClearColor = Color.Hex(0x8FD3F0), CullingMask = Layers.Mask("Default") });
        var house = CreateHouse();
        ShowMaterials(house);
        ShowSorting(house);
        ShowTextures(house);
        ShowPerspective(house);
        ShowParticles();
        game.Settle(0.8);
    });

    private static SceneObject Place(float x, float y, float scale = 1, Transform? parent = null)
    {
        var sample = new SceneObject("Sample", parent);
        sample.Transform.LocalPosition = new Vector3(x, y, 0);
        sample.Transform.LocalScale = new Vector3(scale);
        return sample;
    }

    /// <summary>
    /// Draws the shapes in order, so later ones cover earlier ones; colours are alpha, red, green,
    /// blue. At 2 pixels per unit the 200-pixel texture becomes a sprite 100 units wide, which the
    /// spacing of the samples relies on.
    /// </summary>
    private static Sprite Paint(params (SKRect Area, uint Color)[] shapes)
    {
        var texture = new WritableTexture(200, 200, TextureFilter.Mipmapped);
        foreach (var (area, color) in shapes)
        {
            using var paint = new SKPaint { Color = color, IsAntialias = true };
            texture.Canvas.DrawRoundRect(area, 12, 12, paint);
        }

        return Sprite.FromTexture(texture, new Vector2(0.5f), pixelsPerUnit: 2);
    }

    private static Sprite CreateHouse()
    {
        // Roof and door are shared by the picture and its dye mask, so that the two line up. The
        // mask marks the roof in red and the door in green, the channels that ShowMaterials dyes.
        SKRect roof = new(8, 20, 192, 80), door = new(40, 120, 84, 190);
        var house = Paint((new(24, 60, 176, 190), 0xFFFFE07A), (roof, 0xFFE8553E), (door, 0xFF2FB0A8), (new(110, 104, 156, 150), 0xFF1F62B4));
        house.DyeMask = Paint((roof, 0xFFCC0000), (door, 0xFF00CC00));
        return house;
    }

    private static void ShowMaterials(Sprite house)
    {
        Material[] materials =
        [
            Material.Default, Material.Greyscale, Material.GreyscaleTint, Material.Desaturated, Material.Silhouette,
            Material.Additive, Material.AddColor, Material.AddColorPop, Material.Colorable,
        ];
        // Nine houses run from x = -520 to 520 in steps of 130. ToList creates them once and
        // allows the indexing below, which follows the array's order: 2 is GreyscaleTint, 6
        // AddColor, 7 AddColorPop and 8 Colorable.
        var row = materials
            .Select((material, i) => Place(-520 + 130 * i, 270).Add(new SpriteRenderer { Sprite = house, Material = material }))
            .ToList();
        row[2].Color = Gold;
        row[6].Color = new Color(0, 0.4f, 0);
        row[7].Properties.SetColor(ShaderProperty.Color, new Color(0.3f, 0.3f, 0.3f, 0));
        row[8].Properties.SetColor(ShaderProperty.RedChannel, Color.Hex(0x9052E6));
        row[8].Properties.SetColor(ShaderProperty.GreenChannel, Color.Hex(0x46B82A));
    }

    private static void ShowSorting(Sprite house)
    {
        for (var i = 0; i < 3; i++)
        {
            // The sorting order falls as i grows, so the first house stays in front although the
            // others are added after it.
            Place(-520 + 40 * i, 120 - 20 * i).Add(new SpriteRenderer { Sprite = house, SortingOrder = -i, FlipX = i == 1 });
            Place(-300 + 70 * i, 100, scale: 0.6f / (1 + 2 * i)).Add(new SpriteRenderer { Sprite = house });
        }

        var rocking = Place(-40, 100);
        rocking.Add(new SpriteRenderer { Sprite = house });
        rocking.Add<Animator>().AddState("Rock", 2).Looping().Pose(t => rocking.Transform.LocalRotation = 25 * t, Curve.Pulse);
    }

    private static void ShowTextures(Sprite house)
    {
        var cells = new WritableTexture(4, 4, TextureFilter.Point);
        for (var i = 0; i < 16; i++)
        {
            // Each row starts one colour further on: row 0 takes accents 0, 1, 2, 3 and row 1
            // takes 1, 2, 3, 0, which gives diagonal bands.
            cells.SetPixel(i % 4, i / 4, Accents[(i + i / 4) % Accents.Length].WithAlpha(0.8f));
        }

        Place(180, 150).Add<MeshRenderer>().SetMesh(
            cells, [new(0, 0), new(100, -50), new(0, -100), new(-100, -50)], [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], [0, 1, 2, 2, 3, 0]);

        var film = new RenderTexture(200, 120);
        // The main camera's mask leaves out the Studio layer, so this house at the origin is seen
        // only through film.
        Place(0, 0).Add(new SpriteRenderer { Sprite = house }).Owner.Layer = Layers.FromName("Studio");
        // A size of 60 is half the film's height of 120, so one unit covers one pixel.
        Place(0, 0).Add(new Camera { OrthographicSize = 60, TargetTexture = film, ClearColor = Color.White, CullingMask = Layers.Mask("Studio") });
        Place(450, 100).Add(new SpriteRenderer { Sprite = Sprite.FromTexture(film, new Vector2(0.5f)) });
    }

    private static void ShowPerspective(Sprite house)
    {
        var card = Place(-500, -170, scale: 1.6f).Add(new PerspectiveGroup { Yaw = 50, EyeDistance = 250 });
        Place(0, 0, scale: 120, card.Transform).Add(new SpriteRenderer { Sprite = Sprite.White });
        Place(0, 0, scale: 1, card.Transform).Add(new SpriteRenderer { Sprite = house, SortingOrder = 1 });

        var chest = Place(-240, -210).Add<SolidRenderer>().Model;
        chest.Rotation = new Vector3(22, -28, 0);
        var front = chest.AddBox(new Vector3(-90, -50, -55), new Vector3(90, 40, 55), Wood)[0];
        front.AddDecal(new Rect(0.08f, 0, 0.1f, 1), Gold);
        front.AddDecal(new Rect(0.82f, 0, 0.1f, 1), Gold);
        front.AddDecal(new Rect(0.3f, 0.1f, 0.4f, 0.8f), Color.White, house);
        // The lid's origin lies on the box's edge at y = 40, z = -55, so its rotation turns it
        // about that edge like a hinge. Its profile is 110 deep, the same as the box.
        var lid = chest.AddChild(new Vector3(0, 40, -55));
        lid.AddPrism(-90, 90, Wood, [new(110, 0), new(98, 30), new(70, 46), new(40, 46), new(12, 30), new(0, 0)]);
        lid.Rotation = new Vector3(-35, 0, 0);
    }

    private static void ShowParticles()
    {
        // Directions lie 25 degrees either side of straight up. At speed 480 against gravity 600 a
        // particle climbs at most 480 * 480 / 1200 = 192 units.
        var fountain = new ParticleSettings
        {
            Loop = true,
            PlayOnEnable = true,
            Rate = 90,
            Direction = (65, 115),
            Speed = (350, 480),
            Gravity = new Vector2(0, -600),
            Size = (12, 22),
            Colors = Accents,
        };
        Place(60, -280).AddParticles(fountain);
        Place(300, -280).AddParticles(fountain with { Sprites = [Sprite.White], Spin = (-200, 200), Tumble = 2 });

        // As t goes from 0 to 1 the comet makes one full turn of radius 70 about (520, -180), so
        // the loop closes without a jump.
        var comet = Place(0, 0);
        comet.Add(new TrailRenderer { Width = 36, Lifetime = 0.6f });
        comet.Add<Animator>().AddState("Circle", 1).Looping()
            .Pose(t => comet.Transform.LocalPosition = new Vector3(520 + 70 * MathF.Cos(t * MathF.Tau), -180 + 70 * MathF.Sin(t * MathF.Tau), 0));
    }
}
