/*
 * Steps a routine by hand on a stack of its own, so that a single try block covers each nested
 * level. Nested enumerators and waits are unfolded here; other yielded values pass to the outer
 * runner.
 */
using System.Collections;
using Quenbay.Foundation.Collections;

namespace Quenbay.Gameplay.GameModel.Startup.Requests;

/// <summary>Runs a routine so that an error in it, however deeply nested, ends it alone and not the one that waits for it.</summary>
internal static class GuardedRoutine
{
    public static IEnumerator Run(IEnumerator routine, Action<Exception> onError)
    {
        var callStack = new Stack<IEnumerator>([routine]);
        while (callStack.TryPeek(out var current))
        {
            // C# allows no yield return in a try block that has a catch, so the outcome is carried
            // out in this flag.
            bool hasYielded;
            try
            {
                hasYielded = current.MoveNext();
            }
            catch (Exception exception)
            {
                onError(exception);
                yield break;
            }

            if (!hasYielded)
            {
                callStack.Pop();
            }
            else if (current.Current is IEnumerator nested)
            {
                callStack.Push(nested);
            }
            else if (current.Current is Wait wait)
            {
                callStack.Push(Poll(wait));
            }
            else
            {
                yield return current.Current;
            }
        }
    }

    private static IEnumerator Poll(Wait wait)
    {
        // The frame comes before the check, so a wait that is already done still costs one.
        do
        {
            yield return null;
        }
        while (!wait.IsDone);
    }
}
