namespace Quenbay.Foundation.Saving.Packages;

/// <summary>A service's object that writes its state into a save object.</summary>
public interface ICanSerialize
{
    SaveObject Serialize();
}
