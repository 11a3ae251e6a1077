using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.UI.Theme;

/// <summary>Faint slanted stripes over the filled part of a bar.</summary>
internal sealed class BarStripes(Image fill) : Graphic
{
    private const float Pitch = 30;
    private const float StripeWidth = 13;

    private float _fillAmount;

    protected override void OnLateUpdate() => SetMeshProperty(ref _fillAmount, fill.FillAmount);

    protected override void PopulateMesh(QuadMesh mesh)
    {
        var rect = RectTransform.Rect;
        var slant = rect.Height * 0.6f;
        var roundEnd = rect.Height * 0.3f;
        // The stripes cover the filled part, which starts at the right end of a bar that fills from the right.
        var filled = rect.Width * fill.FillAmount;
        var start = (fill.FillMethod == FillMethod.RightToLeft ? rect.XMax - filled : rect.X) + roundEnd;
        var end = start + filled - (2 * roundEnd) - slant - StripeWidth;
        for (var x = start; x < end; x += Pitch)
        {
            mesh.AddQuad(At(x, rect.Y), At(x + slant, rect.YMax), At(x + slant + StripeWidth, rect.YMax), At(x + StripeWidth, rect.Y));
        }

        static Vertex At(float x, float y) => new(new Vector2(x, y), new Vector2(0.5f), Color.White.WithAlpha(0.16f));
    }
}
