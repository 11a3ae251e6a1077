using Quenbay.Engine.Input;
using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Opening;

/// <summary>A full-screen area that reports where it was tapped.</summary>
public sealed class TapCatcher : UIComponent, IPointerClickHandler
{
    public event Action<Vector2>? Tapped;

    public void OnPointerClick(PointerEventData eventData) => Tapped?.Invoke(eventData.Position);
}
