namespace Quenbay.Assets.Recipes.Buildings.SunnyBay;

/// <summary>The homes of Sunny Bay: painted boards, white frames and tiled roofs.</summary>
internal static class Homes
{
    public static void Cottage()
    {
        Lot(1, Lawn);
        Patch(-6, 13, 7, 10, Paving);
        var house = Body(-1, -3, 26, 22, 17, Dye1.With(Pattern.Siding));
        Storey(house, 0, "Df", "s", Dye3);
        Storey(house, 14.5f, "", "o");
        Gable(house, 11, Dye2, Dye1.With(Pattern.Siding), overhang: 2.6f);
        Chimney(-7, -4, 24, 8);
        Smoke(-7, -4, 36, .8f);
        Fence(1, 17, 17, 17);
        Fence(17, 17, 17, 2);
        Bush(-15, 14, 3.4f, Pink);
        Bush(15, -13, 3.2f, Yellow);
    }
}
