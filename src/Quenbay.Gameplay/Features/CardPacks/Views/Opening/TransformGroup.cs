namespace Quenbay.Gameplay.Features.CardPacks.Views.Opening;

/// <summary>The slots in which the cards of a pack of one size come to rest.</summary>
public sealed class TransformGroup(IReadOnlyList<Transform> transforms)
{
    public IReadOnlyList<Transform> Transforms { get; } = transforms;

    public override string ToString() => $"Transform Group {Transforms.Count}";
}
