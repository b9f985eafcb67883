using Makeover.Engine;

namespace Makeover.Game.Tests.Architecture;

/// <summary>References that only show in method bodies and compiler-made nested types, for the scanner's own test.</summary>
internal static class ScannerSample
{
    public static bool HasHost() => GameHost.CurrentOrNull != null;

    public static Func<string> Lambda(int n) => () => new System.Text.StringBuilder().Append(n).ToString();

    public static IEnumerable<int> Iterator()
    {
        var stack = new Stack<int>();
        stack.Push(1);
        yield return stack.Pop();
    }
}
