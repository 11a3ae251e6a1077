namespace Quenbay.Gameplay.Features.CityLife.Situations;

/// <summary>The kinds of city situation; the numbers are saved.</summary>
public enum CitySituationType
{
    FireOutbreak = 0,
}
