/*
 * Keeps a texture with the picture of a pack, at the pixel size that the view covers on screen. A
 * routine runs while the view is enabled, compares that size with the texture after each frame,
 * and asks the renderer for a new snapshot when they differ. Disabling stops the routine and frees
 * the texture; enabling starts again with the last pack given.
 */
using System.Collections;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Buying;

/// <summary>A still picture of a pack, drawn by the opening scene at the size that the view has on screen.</summary>
public sealed class CardPackSnapshotView : Component, ITemplated
{
    /// <summary>
    /// In pixels, for each side; a smaller view, such as one not laid out yet, is not drawn.
    /// </summary>
    private readonly int _minTextureSize = 32;
    private RawImage _image = null!;
    private CardPackRenderer? _cardPackRenderer;
    private BuildingCardPackProperties? _cardPackProperties;
    private RenderTexture? _renderTexture;
    private Routine? _snapshotRoutine;

    public Widget Build() => new Widget(nameof(CardPackSnapshotView)).With(_image = new RawImage()).Stretch();

    public void Initialize(CardPackRenderer renderer, BuildingCardPackProperties pack)
    {
        (_cardPackRenderer, _cardPackProperties) = (renderer, pack);
        // An inactive view only remembers the pack, and OnEnable starts the routine later.
        if (IsActiveAndEnabled)
        {
            // The routine compares only sizes, so without this a new pack at the same size would
            // keep the old picture.
            DestroyTexture();
            StopRoutine(_snapshotRoutine);
            _snapshotRoutine = StartRoutine(Snapshot());
        }
    }

    protected override void OnEnable()
    {
        if (_cardPackProperties is not null)
        {
            _snapshotRoutine = StartRoutine(Snapshot());
        }
    }

    protected override void OnDisable()
    {
        StopRoutine(_snapshotRoutine);
        _snapshotRoutine = null;
        DestroyTexture();
    }

    protected override void OnDestroy() => DestroyTexture();

    private IEnumerator Snapshot()
    {
        // Loops until StopRoutine ends it, which is how a later change of size is noticed.
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            var size = _image.RectTransform.ScreenRect.Size;
            var (width, height) = ((int)size.X, (int)size.Y);
            // A view of 340 by 400 is drawn once and then skipped each frame; at 680 by 800 it is
            // drawn anew.
            if (width >= _minTextureSize && height >= _minTextureSize && (_renderTexture is null || _renderTexture.Width != width || _renderTexture.Height != height)
                && _cardPackRenderer is { IsDestroyed: false } renderer && _cardPackProperties is { } pack)
            {
                DestroyTexture();
                _renderTexture = new RenderTexture(width, height);
                renderer.TakeSnapshot(_renderTexture, pack);
                _image.Texture = _renderTexture;
            }
        }
    }

    private void DestroyTexture()
    {
        // The image lets go of the texture before it is disposed, so it never points at a freed
        // one.
        _image.Texture = null;
        _renderTexture?.Dispose();
        _renderTexture = null;
    }
}
