using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Dyes;

namespace Quenbay.Gameplay.Views.World.Renderers;

/// <summary>Puts a building's dyes on a picture that is drawn with the colourable material.</summary>
public static class DyeColors
{
    /// <summary>The art is baked in the default dyes and dyeing it costs a draw call, so these set no colour at all.</summary>
    public static void SetDyes(this MaterialPropertyBlock block, BuildingProperties building, BuildingDyeData? dyeData)
    {
        block.Clear();
        var isRepainted = false;
        for (var channel = DyeChannel.One; (int)channel < building.DyeableChannelsCount; channel++)
        {
            var original = building.GetDyeProperties(channel);
            if ((dyeData?.GetDyeProperties(channel) ?? original) is { } dye && channel.TryGetShaderId(out var id))
            {
                block.SetColor(id, dye.Color);
                isRepainted |= dye.Color != original?.Color;
            }
        }

        if (!isRepainted)
        {
            block.Clear();
        }
    }
}
