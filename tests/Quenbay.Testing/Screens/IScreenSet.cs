namespace Quenbay.Testing.Screens;

/// <summary>The sample states of one feature's screens. Every class that implements this is found by reflection.</summary>
public interface IScreenSet
{
    void Register(ScreenBook screens);
}
