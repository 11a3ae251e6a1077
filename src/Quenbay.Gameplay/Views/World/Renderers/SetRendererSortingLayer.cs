using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Views.World.Renderers;

/// <summary>Keeps one renderer on a fixed sorting layer while its order follows what it belongs to.</summary>
public sealed class SetRendererSortingLayer(Renderer renderer, int sortingLayer) : Component
{
    public void UpdateSortingOrder(int sortingOrder) => renderer.SortingOrder = sortingOrder;

    protected override void OnCreate() => renderer.SortingLayer = sortingLayer;
}
