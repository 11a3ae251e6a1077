namespace Quenbay.Engine.UI;

/// <summary>Shows the children of its object only where the object's own graphic is opaque.</summary>
public sealed class Mask : UIComponent
{
    public bool ShowsGraphic { get; set; } = true;
}
