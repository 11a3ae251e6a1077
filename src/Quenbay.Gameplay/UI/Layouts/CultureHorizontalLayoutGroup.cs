using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.UI.Layouts;

/// <summary>A row that runs in the reading direction of the current language.</summary>
public sealed class CultureHorizontalLayoutGroup : VorrLayoutGroup
{
    public override bool IsVertical => false;

    public override bool IsRtl => TextDirection.IsRightToLeft;
}
