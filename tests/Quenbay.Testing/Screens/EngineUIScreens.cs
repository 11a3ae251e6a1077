/*
 * Builds one overlay canvas in code and fills it with samples of images, text, controls and a
 * scrolling list, so that the engine's UI can be seen on a single page. Register supplies the
 * callback that makes the page, passes it to the four Show methods and then lets the game settle.
 * Those methods share a few helpers: Box places an object relative to its parent's centre, Panel
 * gives it the shared rounded sprite, and Label lays text across it. Positions are fixed numbers,
 * so a sample that moves or grows must keep clear of its neighbours.
 */
using Quenbay.Engine.Particles;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Effects;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Widgets;
using SkiaSharp;

namespace Quenbay.Testing.Screens;

/// <summary>A page with every UI facility of the engine on it, without the game's theme.</summary>
public sealed class EngineUIScreens : IScreenSet
{
    private static readonly Color Ink = Color.Hex(0x17396B);
    private static readonly Color Blue = Color.Hex(0x2490EA);
    private static readonly Color Green = Color.Hex(0x46B82A);
    private static readonly Color Orange = Color.Hex(0xFF9A1F);
    private static readonly Sprite Rounded = CreateRounded();

    public void Register(ScreenBook screens) => screens.AddBare("engine/ui", game =>
    {
        var page = RectTransform.Create("Page");
        page.Owner.Add(new Canvas { Mode = CanvasMode.Overlay });
        page.Owner.Add<CanvasScaler>();
        page.Owner.Add<GraphicRaycaster>();
        page.Owner.Add(new Image { Color = Color.Hex(0xFFEDC8) });
        ShowImages(page);
        ShowTexts(page);
        ShowControls(page);
        ShowList(page);
        game.Settle();
    });

    private static Sprite CreateRounded()
    {
        var texture = new WritableTexture(96, 96, TextureFilter.Mipmapped);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        texture.Canvas.DrawRoundRect(new SKRect(2, 2, 94, 94), 36, 36, paint);
        // The border of 40 covers the inset of 2 plus the corner radius of 36, so slicing leaves
        // the curves whole and stretches only the plain 16 pixels between them (96 - 2 * 40). A
        // larger radius needs a larger border.
        return new Sprite("rounded", texture, new Rect(0, 0, 96, 96), new Vector2(48)) { Border = new Vector4(40) };
    }

    /// <summary>
    /// Both anchors sit in the middle of the parent, so x and y are offsets from there, with y
    /// growing upwards: the images stand at 520 and the button at -280.
    /// </summary>
    private static SceneObject Box(Transform parent, float x, float y, float width, float height, string name = "Box")
    {
        var box = RectTransform.Create(name, parent);
        box.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(x, y), new Vector2(width, height));
        return box.Owner;
    }

    private static Image Panel(SceneObject owner, Color color, ImageType type = ImageType.Sliced) =>
        owner.Add(new Image { Sprite = Rounded, Type = type, Color = color, RaycastTarget = true });

    private static TextGraphic Label(Component parent, string text)
    {
        var label = RectTransform.Create("Label", parent.Transform);
        label.Stretch();
        return label.Owner.Add(new TextGraphic { Text = text, PointSize = 56, Alignment = TextAnchor.MiddleCenter });
    }

    /// <summary>
    /// A sample text in the player's language, shaped as the engine's renderer must draw it. The names of image types and
    /// components stay as the code calls them.
    /// </summary>
    private static string Text(string key, params int[] numbers) =>
        TextDirection.Shape(Localization.Format(Localization.Key(key), [.. numbers.Select(Localization.Integer)]).Translate());

    private static void ShowImages(Transform page)
    {
        foreach (var type in Enum.GetValues<ImageType>())
        {
            // The enum's number picks the column: 0 stands at x = -1000 and 3 at x = 200. A value
            // of 4 would land at 600, on top of the mask sample.
            var image = Panel(Box(page, -1000 + 400 * (int)type, 520, 340, 220), Blue, type);
            image.FillAmount = type == ImageType.Filled ? 0.6f : 1;
            Label(image, type.ToString()).Color = Ink;
        }

        var mask = Panel(Box(page, 600, 520, 340, 220), Green);
        mask.Owner.Add<Mask>();
        // Sticks out of the green panel on purpose: its right edge is at 120 + 130 = 250 against
        // the panel's 170, and its bottom at -180 against -110. The mask has to cut off both
        // overhangs.
        Panel(Box(mask.Transform, 120, -80, 260, 200), Orange);
        Label(mask, "Mask");

        var faded = Panel(Box(page, 1000, 520, 340, 220), Blue);
        faded.Owner.Add(new CanvasGroup { Alpha = 0.5f });
        faded.Owner.Add<Shadow>();
        Label(faded, "Group");
    }

    private static void ShowTexts(Transform page)
    {
        var title = Box(page, -500, 250, 1340, 160).Add(new TextGraphic { Text = Text("sample.outline"), PointSize = 120 });
        title.Owner.Add(new Outline { EffectColor = Ink });
        title.Owner.Add<Shadow>();
        // The escaped characters are Arabic presentation forms. They are appended after Text has
        // returned, so they do not pass through TextDirection.Shape, and they test those glyphs in
        // whatever language the page is shown.
        Box(page, -500, 0, 1340, 280).Add(new TextGraphic
        {
            Text = Text("sample.wrapping") + " \uFEE1\uFEFC\uFEB3",
            WrapsFromRight = TextDirection.IsRightToLeft,
            Font = Font.Body,
            PointSize = 60,
            Color = Ink,
        });
    }

    private static void ShowControls(Transform page)
    {
        var button = Panel(Box(page, -950, -280, 440, 140, "Button"), Green).Owner.Add<Button>();
        var caption = Label(button, Text("sample.click_me"));
        // The new caption is looked up when the click happens, not when the page is built, so it
        // follows the language in use at that moment.
        button.Clicked += () => caption.Text = Text("sample.clicked");

        var toggle = Panel(Box(page, -600, -280, 140, 140, "Toggle"), Blue).Owner.Add<Toggle>();
        toggle.Checkmark = Panel(Box(toggle.Transform, 0, 0, 84, 84), Color.White).Owner;
        toggle.IsOn = true;

        var slider = Panel(Box(page, -150, -280, 600, 90, "Slider"), Ink).Owner.Add<Slider>();
        slider.Fill = Panel(Box(slider.Transform, 0, 0, 600, 90), Orange);
        slider.Value = 0.4f;

        var field = Panel(Box(page, -770, -500, 800, 140, "Field"), Ink);
        field.Owner.Add(new TextField { Display = Label(field, "") }).Text = Text("sample.type_here");

        var sparks = Box(page, -50, -560, 0, 0);
        var settings = new ParticleSettings { Loop = true, Rate = 60, Speed = (60, 160), Size = (24, 48), Colors = [Orange, Blue] };
        // The inner Add runs first, so the particle system is already on the object when the
        // renderer that draws it is created and added.
        sparks.Add(new UIParticleRenderer(sparks.Add(new ParticleSystem(settings)), playOnEnabled: true));
    }

    private static void ShowList(Transform page)
    {
        var list = Panel(Box(page, 780, -150, 780, 940, "List"), Color.White).Owner;
        // The corner radius repeats the 36 drawn into the rounded sprite, so rows are clipped
        // along the curve of the panel behind them.
        list.Add(new RectMask { CornerRadius = 36 });
        var rows = RectTransform.Create("Rows", list.Transform);
        rows.Pivot = new Vector2(0.5f, 1);
        // Anchored to the list's whole top edge, with the pivot at the top, so the rows hang 20
        // below it and grow downwards. The width is relative to the list: 780 - 40 = 740. The
        // height of 0 is only a start, as the size fitter below sets it from the rows.
        rows.Place(Vector2.UnitY, Vector2.One, new Vector2(0, -20), new Vector2(-40, 0));
        rows.Owner.Add(new VerticalLayoutGroup { Spacing = 16, ChildForceExpandWidth = true });
        rows.Owner.Add(new ContentSizeFitter { FitsWidth = false });
        // Twelve rows need 12 * 150 + 11 * 16 = 1976 units against a list 940 high, so there is
        // something to scroll.
        for (var i = 1; i <= 12; i++)
        {
            var row = Panel(RectTransform.Create("Row", rows).Owner, i % 2 == 0 ? Blue : Green);
            row.Owner.Add(new LayoutElement { PreferredHeight = 150 });
            row.Owner.Add<Button>();
            Label(row, Text("sample.row", i));
        }

        list.Add(new ScrollView { Content = rows, Horizontal = false });
    }
}
