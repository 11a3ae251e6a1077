namespace Quenbay.Gameplay.Views.World.Overlays;

/// <summary>Who asks for some overlays to stay usable while the island is not.</summary>
public enum AllowOverlayTypeSource
{
    CitySituation = 0,
}
