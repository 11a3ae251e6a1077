using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Widgets;

namespace Quenbay.Gameplay.UI.Theme;

/// <summary>A piece of a template while it is being declared. It stays inactive until it has a parent, so nothing in it starts early.</summary>
public sealed partial class Widget(string name)
{
    private bool _startsHidden;

    public RectTransform Rect { get; } = RectTransform.Create(name, active: false);

    public SceneObject Owner => Rect.Owner;

    public Widget Named(string name)
    {
        Owner.Name = name;
        return this;
    }

    public Widget Add(params IEnumerable<Widget> children)
    {
        foreach (var child in children)
        {
            child.Show(Rect);
        }

        return this;
    }

    /// <summary>Puts the widget below a parent, where it comes alive unless it is hidden.</summary>
    public Widget Show(Transform? parent)
    {
        if (parent?.Owner.Get<LayoutGroup>() is null)
        {
            SetFree();
        }

        Rect.SetParent(parent);
        Owner.SetActive(!_startsHidden);
        return this;
    }

    public Widget Hidden()
    {
        _startsHidden = true;
        return this;
    }

    public Widget With(Component component)
    {
        Owner.Add(component);
        return this;
    }

    public Widget With<T>(Func<Widget, T> create)
        where T : Component => With(create(this));

    /// <summary>Hands out the first component of a type on the widget or inside it.</summary>
    public Widget Ref<T>(out T component)
        where T : Component
    {
        component = Find<T>();
        return this;
    }

    public Widget Ref(out SceneObject owner)
    {
        owner = Owner;
        return this;
    }

    public Widget Ref(out RectTransform rect)
    {
        rect = Rect;
        return this;
    }

    public Widget Ref(out Transform transform)
    {
        transform = Rect;
        return this;
    }

    /// <summary>Changes the first component of a type on the widget or inside it.</summary>
    public Widget Set<T>(Action<T> change)
        where T : Component
    {
        change(Find<T>());
        return this;
    }

    public Widget Style(TextStyleType style) => Set<VorrText>(text => text.ApplyStyle(style));

    public Widget Font(FontSize size) => Set<VorrText>(text => text.ApplyFontSize(size));

    /// <summary>A font size outside the usual four, for big numbers.</summary>
    public Widget Points(float size) => Set<VorrText>(text => text.PointSize = size);

    public Widget Text(ILocalizedString value) => Set<VorrText>(text => text.LocalizedString = value);

    public Widget Upper() => Set<VorrText>(text => text.ToUpper = true);

    /// <summary>Lets a text run over several lines, in whatever width it is given.</summary>
    public Widget Wrap()
    {
        if (!_hasWidth)
        {
            Element.PreferredWidth = 0;
            Element.FlexibleWidth = 1;
        }

        return Set<VorrText>(text => text.Wraps = true);
    }

    public Widget Tint(Color color) => Set<Graphic>(graphic => graphic.Color = color);

    /// <summary>Gives the widget a stretchable background, or changes the one it has.</summary>
    public Widget Skin(Sprite surface)
    {
        var image = Owner.Get<Image>() ?? Owner.Add<SurfaceImage>();
        image.Sprite = surface;
        image.Type = ImageType.Sliced;
        image.Overhang = -surface.Bounds.X;
        return this;
    }

    /// <summary>Keeps the pointer from reaching what lies behind the widget.</summary>
    public Widget Blocking()
    {
        (Owner.Get<Graphic>() ?? Owner.Add<GraphicRaycastTarget>()).RaycastTarget = true;
        return this;
    }

    /// <summary>Makes the whole widget a button.</summary>
    public Widget OnClick(Action? onClick)
    {
        Owner.GetOrAdd<VorrButton>().Clicked += onClick;
        return Blocking();
    }

    public Widget Rotate(float degrees)
    {
        Rect.LocalRotation = degrees;
        return this;
    }

    /// <summary>
    /// Turns round, in right-to-left languages, a picture that points along the reading line of its row: the arrow from a price to
    /// what it buys, or a button to the next page.
    /// </summary>
    public Widget AlongReading() => TextDirection.IsRightToLeft ? Rotate(Rect.LocalRotation + 180) : this;

    public Widget Scale(float scale)
    {
        Rect.LocalScale = new Vector3(scale, scale, 1);
        return this;
    }

    public Widget Pulse() => With(Motion.Pulse(Rect));

    /// <summary>Floats up and down; for a widget that no layout group places.</summary>
    public Widget Bob() => With(Motion.Bob(Rect));

    public Widget Spin(float secondsPerTurn) => With(Motion.Spin(Rect, secondsPerTurn));

    private T Find<T>()
        where T : Component
    {
        // Whoever asks for an image means a picture, if there is one, rather than the background behind it.
        var picture = typeof(T) == typeof(Image) ? Owner.GetAllInChildren<T>().Find(image => image is not SurfaceImage) : null;
        return picture ?? Owner.GetInChildren<T>() ?? throw new InvalidOperationException($"'{Owner}' holds no {typeof(T).Name}.");
    }
}
