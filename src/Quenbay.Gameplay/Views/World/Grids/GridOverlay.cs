/*
 * Draws the cell tints of an island as a single textured quad. Initialize creates the texture and
 * the mesh and must run before colours are set. SetColor only writes texels and raises a flag;
 * OnLateUpdate then applies the texture once, however many cells changed in that frame.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Grids;

/// <summary>Tints single cells of an island: one quad over the whole grid, with one texel for each cell.</summary>
public sealed class GridOverlay : Component
{
    public static readonly Color TransparentColor = new(0, 0, 0, 0);

    private const int SortingOrder = 2;

    private WritableTexture? _overlayColorsTexture;
    private bool _overlayColorsChanged;
    private bool _readOnly;

    public void Initialize(GridSize size, Vector2 offset, Vector2 elementSize, bool readOnly)
    {
        _readOnly = readOnly;
        _overlayColorsTexture = new WritableTexture(size.U, size.V, TextureFilter.Point);

        // One step along u is half a cell right and down, one along v half a cell left and down.
        // With 100 by 50 cells and a 10 by 10 grid the corners are (0, 0), (500, -250), (0, -500)
        // and (-500, -250).
        var alongU = new Vector2(elementSize.X, -elementSize.Y) / 2 * size.U;
        var alongV = -elementSize / 2 * size.V;
        var mesh = Owner.Add(new MeshRenderer { SortingLayer = SortingLayers.Background, SortingOrder = SortingOrder });
        mesh.SetMesh(
            _overlayColorsTexture,
            [Vector2.Zero, alongU, alongU + alongV, alongV],
            [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY],
            [0, 1, 2, 2, 3, 0]);
        Transform.LocalPosition = offset.WithZ(-1);
    }

    public void SetColor(int u, int v, Color color)
    {
        if (_overlayColorsTexture is null)
        {
            Log.Error("Trying to set the color of the overlay texture before it is initialized.");
        }
        else if (!_readOnly)
        {
            _overlayColorsTexture.SetPixel(u, v, color);
            _overlayColorsChanged = true;
        }
    }

    public Color GetColor(int u, int v)
    {
        if (_overlayColorsTexture is null)
        {
            Log.Error("Trying to get the color of the overlay texture before it is initialized.");
        }

        return _overlayColorsTexture?.GetPixel(u, v) ?? TransparentColor;
    }

    protected override void OnLateUpdate()
    {
        if (_overlayColorsChanged)
        {
            _overlayColorsChanged = false;
            _overlayColorsTexture?.Apply();
        }
    }

    protected override void OnDestroy() => _overlayColorsTexture?.Dispose();
}
