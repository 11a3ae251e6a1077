/*
 * Names the entries of FPSLimiter's set of requesters, where a source counts once however often it
 * pushes, and one pop removes it.
 */
namespace Quenbay.Gameplay.GameModel.Session;

/// <summary>Who asks for the full frame rate.</summary>
public enum FPSLimitRequestSource
{
    BuildingBuilder = 0,
    CameraOperator = 1,
    BasePopup = 2,
    BuildingWarehousePopup = 3,
    LanguageSelectPopup = 4,
    LevelUpPopup = 5,
    QuestPopup = 6,
    ReceiveRewardPopup = 7,
    OtherGamesPopup = 8,
    ShopPopup = 9,
    TreasureChestPopup = 10,
    YourBuildersPopup = 11,
    BuildingCollectionPopup = 12,
    AlbumsPopup = 13,
}
