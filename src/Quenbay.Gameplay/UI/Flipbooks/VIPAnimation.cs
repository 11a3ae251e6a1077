using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Features.Shop.Vip;
using Quenbay.Gameplay.UI.Core;

namespace Quenbay.Gameplay.UI.Flipbooks;

/// <summary>A flip-book on an image that plays other frames for VIP players, and switches as soon as the player's VIP state does.</summary>
public sealed class VIPAnimation(AnimatedSpriteImage animatedSpriteImage, IReadOnlyList<Sprite> vipAnimation, IReadOnlyList<Sprite> noVIPAnimation)
    : ActivatableBehaviour
{
    private VIPGameManager? _vipGameManager;

    /// <summary>Takes the manager whose VIP state it follows from its next <see cref="ActivatableBehaviour.Show"/> on.</summary>
    public void Initialize(VIPGameManager vipGameManager) => _vipGameManager = vipGameManager;

    /// <summary>Shown before it has a manager, it plays the frames of players who are not VIP.</summary>
    protected override void ShowInternal()
    {
        OnVIPChanged(_vipGameManager?.IsVIP ?? false);
        _vipGameManager?.IsVIPChangedEvent += OnVIPChanged;
    }

    protected override void HideInternal() => _vipGameManager?.IsVIPChangedEvent -= OnVIPChanged;

    protected override void OnDestroy()
    {
        _vipGameManager?.IsVIPChangedEvent -= OnVIPChanged;
        _vipGameManager = null;
    }

    private void OnVIPChanged(bool isVIP) => animatedSpriteImage.ReplaceSprites(isVIP ? vipAnimation : noVIPAnimation);
}
