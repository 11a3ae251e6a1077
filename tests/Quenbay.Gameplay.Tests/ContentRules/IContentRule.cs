namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>One thing that must hold for the shipped content. <see cref="ContentCheck"/> finds and runs every implementation.</summary>
public interface IContentRule
{
    /// <summary>One line for each fault, beginning with the key that it is about.</summary>
    IEnumerable<string> FindFaults(ShippedContent content);
}
