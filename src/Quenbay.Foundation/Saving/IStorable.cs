namespace Quenbay.Foundation.Saving;

/// <summary>A model object that writes its state into a node of the save tree.</summary>
public interface IStorable
{
    StorageDictionary Serialize();
}
