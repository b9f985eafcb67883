namespace Makeover.Backend.Tests.Display;

/// <summary>A theory that draws in a window; skipped or failed without a display as <see cref="DisplayFactAttribute"/>.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = DisplayNeed.SkipReason();
}
