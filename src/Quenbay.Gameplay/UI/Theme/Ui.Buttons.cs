using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Tabs;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.UI.Theme;

public static partial class Ui
{
    /// <summary>How tall a large button stands at least; a round button beside a row of them is as tall.</summary>
    public const float LargeButtonHeight = 140;

    public static Widget GreenButton(string? key, Action? onClick) => LabelledButton(key, onClick, ButtonStyleType.Large_Rectangle_Green);

    public static Widget RedButton(string? key, Action? onClick) => LabelledButton(key, onClick, ButtonStyleType.Large_Rectangle_Red);

    public static Widget BlueButton(string? key, Action? onClick) => LabelledButton(key, onClick, ButtonStyleType.Large_Rectangle_Blue);

    public static Widget YellowButton(string? key, Action? onClick) => LabelledButton(key, onClick, ButtonStyleType.Large_Rectangle_Yellow);

    public static Widget SmallButton(string? key, Action? onClick, ButtonStyleType style = ButtonStyleType.Small_Rectangle_Blue) =>
        LabelledButton(key, onClick, style);

    /// <summary>A button around a column of content. Its labels take the style, and everything in it greys while it cannot be used.</summary>
    public static Widget Button(ButtonStyleType style, Action? onClick, params IEnumerable<Widget> content)
    {
        var isSmall = style is (>= ButtonStyleType.Small_Rectangle_Green and < ButtonStyleType.ExtraLarge_Rectangle_White_GreenGroodText)
            or >= ButtonStyleType.WarehouseToggleUp;
        var widget = Column(content).Named(nameof(Button)).Gap(0);
        widget = isSmall
            ? widget.Pad(new Padding(28, 28, 10, 18)).MinWidth(200).MinHeight(96)
            : widget.Pad(new Padding(44, 44, 14, 26)).MinWidth(380).MinHeight(LargeButtonHeight);
        return Dress(widget, onClick, style, isSmall ? ButtonStyleType.Small_Rectangle_Gray : ButtonStyleType.Large_Rectangle_Gray);
    }

    /// <summary>An icon and an amount on a dark capsule, for the second line of a button.</summary>
    public static Widget Price()
    {
        var amount = Outlined().Set<VorrText>(text => text.KeepsFontSize = true);
        return Row(Icon(72), amount).Named(nameof(Price)).Gap(Space.Tiny).PadAlongReading(new Padding(Space.Small, Space.Medium, 0, 0)).Height(60)
            .Skin(Skin.Capsule)
            .Set<SurfaceImage>(capsule => capsule.Color = Palette.Navy.WithAlpha(0.32f));
    }

    /// <summary>An icon over a small label; a <paramref name="width"/> beyond the size gives a long label room at its row's size.</summary>
    public static Widget SquareButton(string icon, string? key, Action? onClick, Tone tone = Tone.Blue, float size = 150, float? width = null)
    {
        var across = Math.Max(width ?? size, size);
        var widget = Stack(
            Icon(icon, size * (key is null ? 0.68f : 0.66f)).On(TextAnchor.MiddleCenter, 0, size * (key is null ? 0.03f : 0.13f)));
        if (key is not null)
        {
            var label = Outlined(key, size < 180 ? FontSize.Size36 : FontSize.Size44, tone);
            widget.Add(label.Size(across - Space.Small, size * 0.28f).At(TextAnchor.LowerCenter, 0, size * 0.05f));
        }

        return Plain(widget.Named(key ?? icon).Size(across, size), Skin.Button(tone), onClick);
    }

    /// <summary>A disc with one of the skin's glyphs on it.</summary>
    public static Widget RoundButton(Sprite glyph, Action? onClick, Tone tone = Tone.Blue, float size = 100)
    {
        var sign = Glyph(glyph, size * 0.56f).On(TextAnchor.MiddleCenter, 0, size * 0.04f);
        return Plain(Stack(sign).Named(glyph.Name[(glyph.Name.IndexOf('/') + 1)..]).Size(size), Skin.Round(tone), onClick)
            .Set<SurfaceImage>(Unslice);
    }

    public static Widget Tabs<TView, TId>(TabController<TView, TId> controller, params IEnumerable<Widget> tabs)
        where TView : TabView<TId>
        where TId : struct => Row(tabs).Named(nameof(Tabs)).With(controller);

    public static Widget Tab<TId>(TId id, string? key, string? icon = null)
        where TId : struct => Tab(new TabView<TId>(), id, key, icon);

    public static Widget Tab<TId>(TabView<TId> view, TId id, string? key, string? icon = null)
        where TId : struct => Tab(view, id, key, icon is null ? [] : [Icon(icon, 72)]);

    /// <summary>A tab whose picture is built by the caller, for a picture that changes.</summary>
    public static Widget Tab<TId>(TabView<TId> view, TId id, string? key, Widget[] picture)
        where TId : struct
    {
        var content = Row(picture).Gap(Space.Tiny).Add(key is null ? [] : [Label(key)]);
        var tab = Button(ButtonStyleType.WarehouseTabDeselected, null, content).Named(key ?? $"{id}").Ref(out VorrButton button);
        button.UninteractableMaterialType = button.InteractableMaterialType;
        button.SetUninteractableStyle(ButtonStyleType.WarehouseTabSelected);
        var swell = new TransformScaleTweenerTrack(
            tab.Rect, Vector3.One, new Vector3(1.07f, 1.07f, 1))
        { Duration = 0.2f, Curve = Curve.Overshoot };
        view.Bind(id, button, tab.Owner.Add(new Tweener(swell)));
        return tab.With(view);
    }

    private static Widget LabelledButton(string? key, Action? onClick, ButtonStyleType style) =>
        Button(style, onClick, Label(key)).Named(key ?? nameof(Button));

    private static Widget Dress(Widget widget, Action? onClick, ButtonStyleType style, ButtonStyleType disabledStyle)
    {
        Plain(widget, Skin.Button(Tone.Blue), onClick).Ref(out VorrButton button);
        button.Icons = button.Icons.Where(icon => icon != button.ButtonImage);
        button.SetUninteractableStyle(disabledStyle);
        button.SetInteractableStyle(style);
        return widget;
    }

    // Without a style of its own, the background greys like the icons.
    private static Widget Plain(Widget widget, Sprite background, Action? onClick)
    {
        widget.Skin(background).OnClick(onClick).Ref(out VorrButton button).Ref(out SurfaceImage image);
        button.ButtonImage = image;
        button.Texts = widget.Owner.GetAllInChildren<VorrText>();
        button.Icons = widget.Owner.GetAllInChildren<Image>();
        button.UninteractableMaterialType = MaterialType.UITransparentGreyscale;
        return widget;
    }

    // A disc is scaled whole, shadow and all.
    private static void Unslice(Image image)
    {
        var (sprite, margin) = (image.Sprite!, image.Overhang.Left);
        image.Type = ImageType.Simple;
        image.Overhang = margin * image.RectTransform.Rect.Width / (sprite.Size.X - (2 * margin));
    }
}
