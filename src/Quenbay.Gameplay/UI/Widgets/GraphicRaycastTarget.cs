/*
 * Turns raycasts on but adds no quads to its mesh, so it takes touches unseen.
 */
using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.UI.Widgets;

/// <summary>Catches touches without drawing anything.</summary>
public sealed class GraphicRaycastTarget : Graphic
{
    public GraphicRaycastTarget() => RaycastTarget = true;

    protected override void PopulateMesh(QuadMesh mesh)
    {
    }
}
