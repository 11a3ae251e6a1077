using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Scroll.Rewards;

/// <summary>An item of a reward strip, as large as the layout element on its object asks.</summary>
public abstract class RewardScrollRectItemBase : Component
{
    public float Width => Owner.GetOrAdd<LayoutElement>().PreferredWidth;

    public float Height => Owner.GetOrAdd<LayoutElement>().PreferredHeight;

    public virtual bool IsAnimating => false;

    public virtual void AnimateIn()
    {
    }

    public virtual void ResetAnimation(bool resetToEnd)
    {
    }
}
