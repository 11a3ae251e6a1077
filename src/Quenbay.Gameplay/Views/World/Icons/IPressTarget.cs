namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>What a press on a tile, or on an icon that stands in for it, is handed to. Positions are in screen pixels.</summary>
public interface IPressTarget
{
    void OnPressed();

    void OnPressDown(Vector2 pointerPosition);

    void OnPressUp();

    void OnDrag(Vector2 pointerPosition);
}
