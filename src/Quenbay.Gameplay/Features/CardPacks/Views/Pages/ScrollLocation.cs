namespace Quenbay.Gameplay.Features.CardPacks.Views.Pages;

/// <summary>Where an album was left: its zoom and its scroll position.</summary>
public readonly record struct ScrollLocation(float Scale, Vector2 NormalizedPosition);
