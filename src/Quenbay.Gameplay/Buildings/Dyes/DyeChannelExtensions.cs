using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Buildings.Dyes;

/// <summary>Links a building's dye channels to the colours of the dye material.</summary>
public static class DyeChannelExtensions
{
    public static bool TryGetShaderId(this DyeChannel channel, out int shaderId)
    {
        int? id = channel switch
        {
            DyeChannel.One => ShaderProperty.RedChannel,
            DyeChannel.Two => ShaderProperty.GreenChannel,
            DyeChannel.Three => ShaderProperty.BlueChannel,
            _ => null,
        };
        shaderId = id ?? 0;
        return id is not null;
    }
}
