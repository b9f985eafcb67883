namespace Makeover.Backend.Tests.Display;

/// <summary>
/// A test that draws in a window: without a display it is skipped with a reason the runner prints, and
/// when the environment variable CI is set it runs anyway and fails, so a build machine without a
/// display never passes in silence.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = DisplayNeed.SkipReason();
}
