using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Popups.Requests;

namespace Quenbay.Gameplay.Features.Quests.Story;

/// <summary>A chapter or a task: it starts, is played, pays its reward and never comes back.</summary>
public abstract class StoryStage(StorageDictionary storage, Reward reward, StoryDependencies dependencies) : IIdentifiedStorable
{
    private const string StateKey = "State";

    protected enum State
    {
        Inactive = 0,
        Active = 1,
        Completed = 2,
    }

    public abstract string Identifier { get; }

    public Reward Reward => reward;

    public bool Active => CurrentState == State.Active;

    public bool Completed => CurrentState == State.Completed;

    protected State CurrentState { get; set; } = (State)storage.Get(StateKey, (int)State.Inactive);

    protected StoryDependencies Dependencies => dependencies;

    public virtual StorageDictionary Serialize()
    {
        var node = new StorageDictionary();
        node.Set(StateKey, (int)CurrentState);
        return node;
    }

    /// <summary>The stage after the last completed one. Stages that were added before that one later on are skipped.</summary>
    internal static TStage? FindNext<TStage>(List<TStage> stages)
        where TStage : StoryStage => stages.ElementAtOrDefault(stages.FindLastIndex(stage => stage.Completed) + 1);

    /// <summary>Goes on once the player has collected the reward, or at once if there is none.</summary>
    protected void OfferReward(CurrenciesEarnedReason reason, Action<Reward> onCollected)
    {
        if (reward.IsEmpty)
        {
            onCollected(reward);
        }
        else
        {
            dependencies.PopupManager.RequestInActiveSequence(new ReceiveRewardPopupRequest(reward, reason, onCollected));
        }
    }
}
