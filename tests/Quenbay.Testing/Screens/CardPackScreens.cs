using Quenbay.Gameplay.Buildings.Configuration;

namespace Quenbay.Testing.Screens;

/// <summary>A pack being opened, at the moments that the player sees.</summary>
public sealed class CardPackScreens : IScreenSet
{
    private static readonly BuildingRarity[] Trio = [BuildingRarity.Common, BuildingRarity.Rare, BuildingRarity.Epic];

    public void Register(ScreenBook screens)
    {
        screens.AddBare("cardpacks/opening-1-pack", game => Open(game, Trio, taps: 0, seconds: 1.4));
        screens.AddBare("cardpacks/opening-2-flying", game => Open(game, Trio, taps: 1, seconds: 0.75));
        screens.AddBare("cardpacks/opening-3-landed", game => Open(game, Trio, taps: 1, seconds: 2.6));
        screens.AddBare("cardpacks/opening-4-turning", game => Open(game, Trio, taps: 2, seconds: 0.3));
        screens.AddBare("cardpacks/opening-5-revealed", game => Open(game, Trio, taps: 3, seconds: 1.5));
        screens.AddBare("cardpacks/opening-6-every-rarity", game => Open(game, Enum.GetValues<BuildingRarity>(), taps: 7, seconds: 1.5));
        screens.AddBare("cardpacks/opening-7-leaving", game => Open(game, Trio, taps: 4, seconds: 0.25));
    }

    private static void Open(GameHarness game, IEnumerable<BuildingRarity> rarities, int taps, double seconds)
    {
        game.EnterCity();
        game.Settle();
        game.EarnPack(game.OneOfEachRarity([.. rarities]));
        game.WaitForEarnPopup();
        game.Settle(1.6);
        for (var tap = 0; tap < taps; tap++)
        {
            if (tap > 0)
            {
                game.Settle(tap == 1 ? 2.8 : 1);
            }

            game.TapScene();
        }

        game.Settle(seconds);
    }
}
