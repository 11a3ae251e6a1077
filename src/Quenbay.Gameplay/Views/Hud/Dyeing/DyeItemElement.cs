using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.UI.Scroll.List;

namespace Quenbay.Gameplay.Views.Hud.Dyeing;

/// <summary>A cell of the palette: a paint, or none for the return to the default colour.</summary>
public readonly record struct DyeItemElement(DyeProperties? DyeProperties, float Size) : IRecyclerLayoutElement;
