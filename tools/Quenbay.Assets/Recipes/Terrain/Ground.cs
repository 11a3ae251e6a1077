namespace Quenbay.Assets.Recipes.Terrain;

/// <summary>What a cell is made of; each value is the character that stands for it in an island setup.</summary>
internal enum Ground
{
    OpenSea = '.',
    Mountain = '^',
    Water = '~',
    Grass = 'g',
    Beach = 'b',
    Sand = 's',
    Rock = 'r',
    Mud = 'm',
    Snow = '*',
    Jungle = 'j',
}
