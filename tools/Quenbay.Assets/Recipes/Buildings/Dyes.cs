namespace Quenbay.Assets.Recipes.Buildings;

/// <summary>The paints that buildings wear by default. They match the dye records of the balance files.</summary>
internal static class Dyes
{
    public const int Cream = 0xfff2dc;
    public const int Butter = 0xffe07a;
    public const int Coral = 0xff9078;
    public const int Sky = 0xa8e0f8;
    public const int Rose = 0xffc0cc;
    public const int Mint = 0x9aeadc;
    public const int Tangerine = 0xee6f42;
    public const int Red = 0xe8553e;
    public const int Teal = 0x2fb0a8;
    public const int Indigo = 0x4a68c0;
    public const int Blue = 0x2f8fe0;
    public const int Pink = 0xff86ac;
    public const int Green = 0x4fb845;
    public const int Violet = 0x9a6ae0;
    public const int Cocoa = 0xa8623e;
    public const int Slate = 0x56607a;
}
