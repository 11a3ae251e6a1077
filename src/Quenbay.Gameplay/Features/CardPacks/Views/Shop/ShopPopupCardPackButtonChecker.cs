using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Buttons;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Shop;

/// <summary>Dresses the shop's card-pack tab in the current chapter's medal.</summary>
public sealed class ShopPopupCardPackButtonChecker(VorrButton button, Image icon) : Component
{
    private GameState? _gameState;
    private ChapterManager _chapterManager = null!;

    public VorrButton Button => button;

    public void Initialize(GameState gameState, ChapterManager chapterManager)
    {
        _gameState?.LevelUpEvent -= OnLevelUp;
        (_gameState, _chapterManager) = (gameState, chapterManager);
        gameState.LevelUpEvent += OnLevelUp;
        UpdateIcon();
    }

    protected override void OnDestroy() => _gameState?.LevelUpEvent -= OnLevelUp;

    private void OnLevelUp(int oldLevel, int newLevel) => UpdateIcon();

    private void UpdateIcon()
    {
        if (_chapterManager.CurrentChapter is { } chapter && ChapterSettingsAssetCollection.GetAsset(chapter.Chapter) is { } settings)
        {
            // The medal already wears the chapter's colours, so the theme colour only lightens it a little.
            icon.Sprite = settings.Icon;
            icon.Color = Color.Lerp(settings.ThemeColour, Color.White, 0.8f);
        }
    }
}
