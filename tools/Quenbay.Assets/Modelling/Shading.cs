namespace Quenbay.Assets.Modelling;

/// <summary>How a turned solid is lit.</summary>
internal enum Shading
{
    /// <summary>Round about its axis, with a crease at every point of the profile.</summary>
    Banded,
    Smooth,
    Faceted,
}
