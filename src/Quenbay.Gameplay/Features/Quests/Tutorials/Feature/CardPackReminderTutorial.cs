using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Feature;

public enum CardPackReminderTutorialState
{
    None = 0,
    OpenShop = 1,
    OpenTab = 2,
    ExplainPacks = 3,
}

/// <summary>Shows where card packs are bought: the shop, its card-pack tab, and a word on the packs.</summary>
public sealed class CardPackReminderTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies)
    : StateTutorial<CardPackReminderTutorialState>(storage, TutorialType.CardPacksReminder, tutorialDependencies)
{
    public override bool CanQuit => true;

    public override void Begin()
    {
        base.Begin();
        State = CardPackReminderTutorialState.OpenShop;
    }

    /// <summary>The shop shows a tab; the card-pack tab is the right one.</summary>
    public void ShopPopupOpened(bool correctTab) =>
        State = correctTab ? CardPackReminderTutorialState.ExplainPacks : CardPackReminderTutorialState.OpenTab;

    public void TextShown()
    {
        if (State == CardPackReminderTutorialState.ExplainPacks)
        {
            Finish();
        }
    }

    public override void OnPopupClosed(PopupRequest request, bool instant)
    {
        if (State != CardPackReminderTutorialState.None && !PopupManager.IsShowingPopup)
        {
            State = CardPackReminderTutorialState.OpenShop;
        }
    }
}
