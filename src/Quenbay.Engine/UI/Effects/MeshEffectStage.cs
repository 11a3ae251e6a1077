namespace Quenbay.Engine.UI.Effects;

/// <summary>The order in which the effects of one graphic run, whatever order they were added in.</summary>
public enum MeshEffectStage
{
    /// <summary>Moves or recolours the graphic's own quads.</summary>
    Shape,
    Outline,
    Shadow,
}
