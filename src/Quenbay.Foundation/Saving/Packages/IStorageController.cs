namespace Quenbay.Foundation.Saving.Packages;

/// <summary>The owner of a small save file, who can bring its root up to date.</summary>
public interface IStorageController
{
    SaveFile Serialize();
}
