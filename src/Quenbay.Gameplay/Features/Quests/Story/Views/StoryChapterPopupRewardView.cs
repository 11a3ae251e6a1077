/*
 * Turns a reward into a row of items, one per building and then one per currency. Initialize only
 * stores the reward; a subclass calls BindRewards beforehand and CreateRewards afterwards to build
 * the row. Deinitialize clears it.
 */
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Assets;

namespace Quenbay.Gameplay.Features.Quests.Story.Views;

/// <summary>A section of the story popup that shows a reward as a row of items.</summary>
public abstract class StoryChapterPopupRewardView : StoryChapterPopupBaseView
{
    private readonly List<StoryChapterPopupRewardItem> _rewards = [];
    private Template<StoryChapterPopupRewardItem> _rewardItemTemplate = null!;
    private Transform _rewardItemContainer = null!;
    private Reward _reward = new();

    public IReadOnlyList<StoryChapterPopupRewardItem> RewardItems => _rewards;

    public void Initialize(Reward reward, Func<bool> canClick)
    {
        _reward = reward;
        Initialize(canClick);
    }

    public abstract void UpdateProgressBar(float progress);

    /// <summary>
    /// Appends to the current row, so Deinitialize has to come between two calls or the old items
    /// stay beside the new ones.
    /// </summary>
    public void CreateRewards(CurrencySpriteSize spriteSize)
    {
        // An empty reward leaves the row without items.
        if (_reward.IsEmpty)
        {
            return;
        }

        foreach (var building in _reward.Buildings)
        {
            _rewards.Add(CreateItem(_rewardItemTemplate, _rewardItemContainer, item => item.Initialize(building, MaterialType.UITransparent)));
        }

        _reward.Currencies.ProcessCurrencies(currency =>
            _rewards.Add(CreateItem(_rewardItemTemplate, _rewardItemContainer, item => item.Initialize(currency, MaterialType.UITransparent, spriteSize))));
    }

    /// <summary>
    /// Each item releases its building picture as the row is cleared.
    /// </summary>
    public override void Deinitialize() => ClearObjects(_rewards, static item => item.Deinitialize());

    /// <summary>Gives the view the template of its items and where they go.</summary>
    protected void BindRewards(Template<StoryChapterPopupRewardItem> template, Transform container) =>
        (_rewardItemTemplate, _rewardItemContainer) = (template, container);
}
