using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Text;

/// <summary>Shows a small count, as "9+" once it has too many digits.</summary>
public sealed class NumberTextView(VorrText text, int maxDigits = 1) : Component
{
    public void Initialize(int amount)
    {
        var limit = (int)Math.Pow(10, maxDigits);
        text.LocalizedString = amount < limit ? Localization.Integer(amount) : Localization.Format("{0}+", Localization.Integer(limit - 1));
    }
}
