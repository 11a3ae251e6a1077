namespace Quenbay.Engine.UI.Layout;

/// <summary>Something that asked to hear when the next layout pass is done.</summary>
public interface IPostLayoutListener
{
    void OnPostLayout();
}
