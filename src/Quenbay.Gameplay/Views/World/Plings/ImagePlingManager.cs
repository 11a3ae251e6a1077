using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.Views.World.Plings;

/// <summary>Lets plings out of the middle of a picture in the interface.</summary>
public sealed class ImagePlingManager(Image image) : PlingManager
{
    protected override Vector3 PlingPosition => image.RectTransform.WorldRect.Center.WithZ();
}
