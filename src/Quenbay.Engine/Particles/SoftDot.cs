using Quenbay.Engine.Maths;
using Quenbay.Engine.Rendering;

namespace Quenbay.Engine.Particles;

/// <summary>The picture of a particle that has no sprite: a white disc with a blurred edge.</summary>
public static class SoftDot
{
    private const int Size = 64;

    public static Sprite Sprite { get; } = Create();

    private static Sprite Create()
    {
        var texture = new WritableTexture(Size, Size, TextureFilter.Mipmapped);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var radius = (new Vector2(x + 0.5f, y + 0.5f) / (Size / 2) - Vector2.One).Length();
                texture.SetPixel(x, y, Color.White.WithAlpha(Mathf.SmoothStep(1, 0, Mathf.InverseLerp(0.45f, 1, radius))));
            }
        }

        return Sprite.FromTexture(texture, new Vector2(0.5f), Size);
    }
}
