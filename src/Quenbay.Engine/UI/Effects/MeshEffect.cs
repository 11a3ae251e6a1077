namespace Quenbay.Engine.UI.Effects;

/// <summary>Changes the mesh of the graphic on its object each time that is rebuilt.</summary>
public abstract class MeshEffect : UIComponent
{
    public Graphic? Graphic => Owner?.Get<Graphic>();

    public virtual MeshEffectStage Stage => MeshEffectStage.Shape;

    public abstract void ModifyMesh(QuadMesh mesh);

    protected override void OnEnable() => Graphic?.SetMeshDirty();

    protected override void OnDisable() => Graphic?.SetMeshDirty();

    protected void SetEffectProperty<T>(ref T current, T value)
    {
        if (SetProperty(ref current, value))
        {
            Graphic?.SetMeshDirty();
        }
    }
}
