namespace Quenbay.Foundation.Saving.Packages;

/// <summary>The owner of a small save file, who can bring its root up to date.</summary>
public interface IStorageController
{
    SaveFile Serialize();

    /// <summary>Whether the file misses anything that the owner holds. An owner that cannot tell says yes, and is saved every time.</summary>
    bool HasUnsavedChanges => true;
}
