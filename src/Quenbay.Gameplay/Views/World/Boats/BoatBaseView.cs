using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Views.World.Boats;

/// <summary>A boat that belongs to a dock, drawn from the side that it heads to.</summary>
public abstract class BoatBaseView : Component
{
    /// <param name="boatDockPoint">Where the boat lies while docked.</param>
    /// <param name="boatObject">The boat itself.</param>
    /// <param name="boatSprites">Its frames by heading.</param>
    protected void InitializeBoat(Transform boatDockPoint, SceneObject boatObject, DirectionalSprites boatSprites)
    {
        BoatDockPoint = boatDockPoint;
        BoatObject = boatObject;
        BoatSprites = boatSprites;
    }

    public bool IsBoatObjectEnabled
    {
        get => BoatObject.ActiveSelf;
        set => BoatObject.SetActive(value);
    }

    public Vector3 DockPosition => BoatDockPoint.Position;

    protected Transform BoatDockPoint { get; private set; } = null!;

    protected SceneObject BoatObject { get; private set; } = null!;

    protected DirectionalSprites BoatSprites { get; private set; } = null!;

    public void SetBoatPositionAndAngle(Vector3 position, float angle)
    {
        BoatObject.Transform.Position = position;
        UpdateImage(BoatSprites.GetDirectionalSprite(angle));
    }

    public abstract void UpdateBoatDocked();

    public abstract void UpdateBoatArriving(float secondsUntilRefresh);

    public abstract void UpdateBoatLeaving(float secondsSince);

    /// <summary>Shows the frames of the boat's heading.</summary>
    protected abstract void UpdateImage(Sprite[] sprites);
}
