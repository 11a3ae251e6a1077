using Quenbay.Engine.Maths;
using Quenbay.Engine.Rendering;

namespace Quenbay.Engine.UI;

/// <summary>Draws a whole texture, or a part of it, over its rectangle.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set => SetMeshProperty(ref field, value); }

    /// <summary>The part shown, in fractions of the texture from its bottom left.</summary>
    public Rect UvRect { get; set => SetMeshProperty(ref field, value); } = new(0, 0, 1, 1);

    protected override Fill Fill => new(Texture ?? Texture.White, Material, OwnProperties);

    protected override void PopulateMesh(QuadMesh mesh)
    {
        if (Texture is not null)
        {
            var size = new Vector2(Texture.Width, Texture.Height);
            mesh.AddQuad(
                RectTransform.Rect, new Vector2(UvRect.X, 1 - UvRect.Y) * size, new Vector2(UvRect.XMax, 1 - UvRect.YMax) * size, Color);
        }
    }
}
