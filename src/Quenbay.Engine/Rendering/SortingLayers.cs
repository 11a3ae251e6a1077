/*
 * Converts layer numbers to names and back by position: a name's index is its number minus
 * Background, so Ground (-2) sits at 1.
 */
namespace Quenbay.Engine.Rendering;

/// <summary>The sorting layers, back to front. Within one, the sorting order decides.</summary>
public static class SortingLayers
{
    public const int Background = -3;
    public const int Ground = -2;
    public const int Shadows = -1;
    public const int Default = 0;
    public const int GridObjects = 1;
    public const int Sky = 2;
    public const int BuildingPreview = 3;
    public const int Overlays = 4;
    public const int UI = 5;

    /// <summary>
    /// Must follow the constants in ascending order without gaps, or both lookups go wrong.
    /// </summary>
    private static readonly string[] Names =
    [
        nameof(Background), nameof(Ground), nameof(Shadows), nameof(Default), nameof(GridObjects),
        nameof(Sky), nameof(BuildingPreview), nameof(Overlays), nameof(UI),
    ];

    public static int FromName(string name)
    {
        // Case-sensitive; an unknown name gives -1.
        var index = Array.IndexOf(Names, name);
        return index >= 0 ? index + Background : throw new ArgumentException($"There is no sorting layer '{name}'.", nameof(name));
    }

    /// <summary>
    /// A number outside -3 to 5 throws IndexOutOfRangeException.
    /// </summary>
    public static string ToName(int layer) => Names[layer - Background];
}
