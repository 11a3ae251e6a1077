using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.GameModel.Configuration;

/// <summary>Which of the maker's pages the title screen links to, in the order they stand.</summary>
[BalancePropertyClass(BaseKey, isBaseKey: true)]
[BalanceHiddenProperty(ButtonsKey, typeof(WelcomeSceneSocialButtonType[]))]
public sealed class WelcomeSceneSocialButtonsProperties
{
    private const string BaseKey = "socialButtons";
    private const string ButtonsKey = "buttons";

    public WelcomeSceneSocialButtonsProperties(IPropertyDictionaryRoot root) =>
        Buttons = root.GetPropertyDictionary(BaseKey).GetPropertyList<WelcomeSceneSocialButtonType>(ButtonsKey);

    public IReadOnlyList<WelcomeSceneSocialButtonType> Buttons { get; }
}
