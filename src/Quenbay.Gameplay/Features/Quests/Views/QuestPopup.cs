namespace Quenbay.Gameplay.Features.Quests.Views;

public sealed partial class QuestPopup; // TODO(QuestPopup): build it
