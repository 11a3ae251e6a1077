namespace Quenbay.Gameplay.UI.Translation;

/// <summary>Describes a text without being it: the words are chosen when it is shown, in the culture current then.</summary>
public interface ILocalizedString
{
    string Translate();
}
