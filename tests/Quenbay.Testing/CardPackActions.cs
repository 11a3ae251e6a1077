using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks;
using Quenbay.Gameplay.Features.CardPacks.Views.Opening;

namespace Quenbay.Testing;

/// <summary>Earns packs and taps through their opening.</summary>
public static class CardPackActions
{
    /// <summary>The earliest building of each rarity, as a pack would hold them; a rarity that no building has is left out.</summary>
    public static List<BuildingProperties> OneOfEachRarity(this GameHarness game, params BuildingRarity[] rarities) =>
        [.. rarities.Select(rarity => game.Game.Properties.BuildingPropertiesList.AllBuildingProperties
                .Where(building => building.BuildingRarity == rarity)
                .MinBy(building => building.UnlockLevel))
            .OfType<BuildingProperties>()];

    public static BuildingCardPackCollection EarnPack(this GameHarness game, IReadOnlyList<BuildingProperties> buildings, string packKey = "chapter1_mixed")
    {
        var manager = game.Game.BuildingCardPackManager;
        var collection = new BuildingCardPackCollection([new BuildingCardPack(manager.GetCardPackWithBaseKey(packKey)!, buildings)]);
        manager.EarnCardPack(collection, openCollectionViewOnCollect: true);
        return collection;
    }

    public static BuildingCardPackEarnPopup WaitForEarnPopup(this GameHarness game) =>
        game.WaitFor<BuildingCardPackEarnPopup>(limitSeconds: 10);

    public static CardPackRenderer Renderer(this GameHarness game) => Scenes.Find<CardPackRenderer>()!;

    /// <summary>Taps the middle of the screen, where the pack stands.</summary>
    public static void TapScene(this GameHarness game, Vector2? point = null) =>
        game.Click(point ?? new Vector2(Screen.Width / 2f, Screen.Height / 2f));

    /// <summary>Taps until the popup has opened the pack, revealed every card and sent them off.</summary>
    public static void OpenEveryPack(this GameHarness game, int tapLimit = 60)
    {
        for (var taps = 0; taps < tapLimit && game.Game.BuildingCardPackManager.UnconsumedRewards.Count > 0; taps++)
        {
            game.Settle(2.5);
            if (Widgets.FindAll("continue").FirstOrDefault(widget => widget.ActiveInHierarchy) is not null)
            {
                game.Click("continue");
            }
            else
            {
                game.TapScene();
            }
        }

        game.Settle(2);
    }
}
