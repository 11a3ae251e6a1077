using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;

namespace Quenbay.Engine.Rendering;

/// <summary>Draws one sprite in the world with its pivot at the object's position.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                BoundsChanged();
            }
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture about its pivot, leaving the children as they are.</summary>
    public bool FlipX
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                BoundsChanged();
            }
        }
    }

    protected internal override Rect? LocalBounds => Sprite?.Bounds switch
    {
        null => default(Rect),
        { } bounds when FlipX => new Rect(-bounds.Max.X, bounds.Y, bounds.Width, bounds.Height),
        { } bounds => bounds,
    };

    // Sealed, so that what it draws is the sprite alone, inside its bounds.
    protected internal sealed override void Draw(Batcher batcher)
    {
        if (Sprite is not null)
        {
            var toWorld = FlipX ? Matrix3x2.CreateScale(-1, 1) * Transform.LocalToWorld : Transform.LocalToWorld;
            batcher.DrawSprite(Sprite, toWorld, Color, Material, OwnProperties);
        }
    }

    internal override void Queue(DrawQueue queue, Batcher batcher)
    {
        if (Sprite is not null)
        {
            queue.Add(this, 0, Bounds, new Fill(Sprite, Material, OwnProperties));
        }
    }
}
