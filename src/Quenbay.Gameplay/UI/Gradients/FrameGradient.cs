/*
 * Applies a frame colouring and records its type. The colours go through the virtual
 * ApplyGradient, so a derived class can add to what happens for either overload.
 */
namespace Quenbay.Gameplay.UI.Gradients;

/// <summary>A gradient in one of the named frame colourings.</summary>
public class FrameGradient : UIGradient
{
    public FrameGradientType FrameGradientType { get; private set; } = FrameGradientType.None;

    public void ApplyStyle(FrameGradientType type)
    {
        if (type != FrameGradientType.None)
        {
            FrameGradientType = type;
            ApplyGradient(FrameGradientAssetCollection.GetAsset(type));
        }
    }

    public void ApplyStyle(FrameGradientSettings settings)
    {
        // Frame settings do not carry their type, as banner settings do, so it is looked up in the
        // collection.
        FrameGradientType = FrameGradientAssetCollection.GetKey(settings);
        ApplyGradient(settings);
    }
}
