using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Quests;

/// <summary>The text of a quest's goal: {0} is the target amount and {1} the quest type's own parameter.</summary>
public sealed class QuestDescription(QuestDescription.TranslateDelegate translateDelegate, params ILocalizedString[] parameters)
{
    public delegate ILocalizedString TranslateDelegate(long targetAmount);

    public ILocalizedString Translate(long targetAmount) =>
        Localization.Format(translateDelegate(targetAmount), [Localization.Integer(targetAmount), .. parameters]);
}
