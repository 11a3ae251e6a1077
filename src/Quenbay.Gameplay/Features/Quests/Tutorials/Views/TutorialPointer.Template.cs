using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

public sealed partial class TutorialPointer
{
    public const string HandSpriteName = "icons/tutorial_hand";
    private const float HandSize = 190;

    /// <summary>Builds the pointer, hidden, on the given canvas.</summary>
    public static TutorialPointer Create(Transform parent)
    {
        var pointer = new TutorialPointer();

        // The hand's fingertip is at the bottom middle of its picture, so the offset child puts the tip on the target.
        var hand = Picture(HandSpriteName, HandSize, HandSize).Named("Hand");
        hand.Rect.Pivot = new Vector2(0.5f, 0.5f);
        var tap = Stack(hand.Pulse()).Named("Offset").Size(HandSize).Ref(out pointer._pointerOffset);
        tap.Rect.Pivot = new Vector2(0.5f, 0.5f);
        var root = Stack(tap).Named(nameof(TutorialPointer)).Size(0).With(pointer);
        root.Show(parent);
        return pointer;
    }
}
