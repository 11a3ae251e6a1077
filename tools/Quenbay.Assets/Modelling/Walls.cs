namespace Quenbay.Assets.Modelling;

/// <summary>The bodies of buildings.</summary>
internal static class Walls
{
    /// <summary>Sets the finishes of everything modelled afterwards.</summary>
    public static void UseStyle(BuildingStyle style) => MeshBuilder.Current.Style = style;

    /// <summary>A block of wall with corner boards and, on the ground, a plinth.</summary>
    public static Block Body(float x, float y, float width, float depth, float height, Material wall, float z = 0, bool corners = true)
    {
        var block = Box(x, y, z, width, depth, height, wall);
        if (z == 0)
        {
            Band(block, 0, BuildingStyle.Current.Plinth, 2.4f, .7f);
        }

        if (corners)
        {
            AtCorners(x, y, width - 1.4f, depth - 1.4f, () => Box(0, 0, z, 2.4f, 2.4f, height - .7f, BuildingStyle.Current.Trim));
        }

        return block;
    }

    /// <summary>A course that runs right round a block at a height above the ground.</summary>
    public static void Band(Block block, float z, Material material, float height = 1.6f, float overhang = .8f) =>
        Box(block.X, block.Y, z, block.Width + overhang * 2, block.Depth + overhang * 2, height, material);

    /// <summary>Models something on the middle of the front wall, with +y pointing out of it.</summary>
    public static void OnFront(Block block, float z, Action model) => At(block.X, block.Y + block.Depth / 2, z, model);

    /// <summary>Models something on the middle of the side wall, with +y pointing out of it.</summary>
    public static void OnSide(Block block, float z, Action model) => At(block.X + block.Width / 2, block.Y, z, model, turn: -90);

    /// <summary>Models something on both visible walls, given each one's length.</summary>
    public static void OnWalls(Block block, float z, Action<float> model)
    {
        OnFront(block, z, () => model(block.Width));
        OnSide(block, z, () => model(block.Depth));
    }

    public static void Column(float x, float y, float z, float height, Material material, float radius = 2.2f)
    {
        Cylinder(x, y, z, radius, height, material, radius * .85f);
        Box(x, y, z, radius * 2.6f, radius * 2.6f, 1.5f, material);
        Box(x, y, z + height - 1.5f, radius * 2.4f, radius * 2.4f, 1.5f, material);
    }
}
