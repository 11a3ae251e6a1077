/*
 * Shows a generic popup with a text on earning experience, illustrated with the small icon of the
 * level-up quest type.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Quests.Icons;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Quests.ShowMe;

/// <summary>Explains how experience is earned.</summary>
public sealed class ShowEarnXpPopupQuestActions(RoutineRunner routineRunner, PopupManager popupManager)
    : QuestActions(routineRunner, popupManager)
{
    /// <summary>
    /// The icon is taken without a null check, so the sprite collection must keep an asset for
    /// QuestType.LevelUp.
    /// </summary>
    protected override void PerformActions() =>
        ShowPopup(new GenericPopupRequest(ScreenView.ShowMeXpPopup)
            .SetTexts(Localization.Key("levelup"), Localization.Key("earn_xp_popup_body"))
            .SetIcon(QuestSpriteAssetCollection.GetAsset(QuestType.LevelUp)!.SmallSpriteData.MainSprite));
}
