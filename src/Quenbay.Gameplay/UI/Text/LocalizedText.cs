using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Text;

/// <summary>Gives the plain text on its object localisation and right-to-left handling, without styles.</summary>
public sealed class LocalizedText : Component
{
    private TextAnchor? _originalAlignment;

    /// <summary>A translation key to show unless code sets a string first.</summary>
    public string? StaticKey { get; init; }

    public bool AdjustAlignment { get; init; } = true;

    public bool ToUpper { get; init; }

    public ILocalizedString? LocalizedString
    {
        get;
        set
        {
            field = value;
            var text = Owner.Get<TextGraphic>()!;
            _originalAlignment ??= text.Alignment;
            text.Font = FontAssetCollection.GetSupportedFont();
            TextDirection.Show(text, value, ToUpper, AdjustAlignment ? _originalAlignment : null);
        }
    }

    protected override void OnStart()
    {
        if (LocalizedString is null && !string.IsNullOrEmpty(StaticKey))
        {
            LocalizedString = Localization.Key(StaticKey);
        }
    }
}
