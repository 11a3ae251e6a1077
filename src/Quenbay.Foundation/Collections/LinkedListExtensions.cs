namespace Quenbay.Foundation.Collections;

/// <summary>Lets a linked list serve as a queue.</summary>
public static class LinkedListExtensions
{
    public static T? PopFirst<T>(this LinkedList<T> list)
    {
        if (list.First is not { } first)
        {
            return default;
        }

        list.RemoveFirst();
        return first.Value;
    }
}
